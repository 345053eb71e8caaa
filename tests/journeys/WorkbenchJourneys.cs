/*
 * Plays the workbench scene from its experience button to the end of a race, and checks that the
 * Japanese font also reaches a label that is hidden when the fonts are swapped.
 */
using Tallowspire.Content.Scenes.Developer;
using Tallowspire.Game.Gameplay.Developer;

namespace Tallowspire.Tests.Journeys;

public sealed class WorkbenchJourneys
{
    [Fact]
    public void TheWorkbenchRacesTheChosenCarsToTheEndAndGivesExperience()
    {
        using var game = new TestGame(new SavedGame { FirstScene = Workbench.SceneName });
        game.Run(1);
        game.Press("Workbench/Exp");
        // Waits for the level-up to appear before dismissing it; an early look would find no popup
        // and go on too soon.
        game.RunUntil(() => game.Player.Level > 1 && game.Shows("LevelUp"));
        game.RunUntil(() => !game.DismissPopup() && !game.Shows("LevelUp"));

        game.Press("Workbench/Race");
        // The arrows change the car and the track after a first race was started, and the second
        // press of Race must take the new choice.
        game.Press("Workbench/Car/>");
        game.Press("Workbench/Track/<");
        game.Press("Workbench/Race");
        game.Run(20);
        game.Press("Workbench/Nitro");
        game.Press("Workbench/Trackside");

        Assert.Equal((102, 6), (GameManager.instance.Get_Choice_Car().id, GameManager.instance.Get_RacingMap().id));
        Assert.True(game.Race.PlayerCar.m_Speed > 0);
        Assert.Contains("16.7 ms (60 fps)", game.ShownTexts);
        game.RunUntil(() => game.Race.IsEnd, 240);
    }

    [Theory]
    [InlineData(LANG.Japanese, "ja")]
    [InlineData(LANG.Thai, null)]
    public void OnlyJapaneseSwapsTheFontByItselfAndAlsoOfHiddenLabels(LANG language, string? fontLanguage)
    {
        using var game = TestGame.InLobby(new SavedGame { Language = $"{language}" });
        Scenes.Add(new Widget()
            .With(new Widget().With(new Label(), out var hidden).Inactive())
            .With(new Thai_Text { JanpenFont = new Font(Language: "ja"), Thai_Font = new Font(Language: "th") }));

        game.Run(0.1f);

        // Thai leaves the label's font without a language, although a Thai font is on offer.
        Assert.Equal(fontLanguage, hidden.Font.Language);
    }
}
