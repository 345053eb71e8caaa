/*
 * Builds the lobby from Kit widgets, hands the changing ones to a SceneLobby and connects the
 * buttons to its Click methods. Some menu buttons sit in boxes made by Way, whose names carry the
 * name of the panel they lead to. Once the tree is complete, KeepWaysTrue finds those boxes by
 * name and adds a ShownWithPanel to the screen for each.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The lobby: the player's name, the next course and the chosen car, and the ways into a race.</summary>
public static class LobbyPanel
{
    private const float Margin = 24;

    public static Widget Build(Func<string, Sprite?> findIcon)
    {
        // Two layers are nested: the inner one is m_Root, while the outer carries the panel and
        // the ShownWithPanel components, so switching the root off leaves those alone. The car and
        // its shadow start without a picture, and only the car bobs.
        var screen = Kit.Layer(
            Kit.Layer(
                    Kit.Pressable(
                            Kit.Pill(Kit.Icon(Icons.User, 40), Kit.Label(out var nickname, TextStyle.Light).AtMost(260))
                                .Sized(340, 66),
                            out var rename)
                        .Docked(Alignment.TopLeft, Margin, 110).Named("Nickname"),
                    Kit.Column(
                            CourseKit.Text("lobby_next_course", TextStyle.Strong.At(28)).AtMost(420),
                            Kit.Label(out var stage, TextStyle.Huge.At(80)).AtMost(560))
                        .Spaced(4).Docked(Alignment.Top, 0, 200),
                    Kit.Box(
                            Kit.Radiance(520, Palette.Gold.WithAlpha(0.5f)),
                            Kit.Icon(null, out var shadow, 380).Tinted(Palette.Ink.WithAlpha(0.35f)).At(10, -26),
                            Kit.Icon(null, out var car, 380).Bobbing())
                        .Sized(420, 300).At(0, 90).Named("Car"),
                    Buttons(out var start, out var stages, out var garage, out var challenge, out var options,
                            out var noads, out var challengeButton, out var newChallenge, out var newCar)
                        .As(out var buttons))
                .As(out var root));
        var lobby = new SceneLobby
        {
            SceneName = nameof(SceneLobby),
            m_Root = root,
            m_TextNickname = nickname,
            m_TextStage = stage,
            m_ButtonsRect = buttons,
            m_CarIcon = car,
            m_CarShadow = shadow,
            m_ChallengeButton = challengeButton,
            m_NewChallenge = newChallenge,
            m_NewCar = newCar,
            m_FindIcon = findIcon,
        };
        start.Clicked += lobby.ClickStart;
        stages.Clicked += lobby.ClickStage;
        garage.Clicked += lobby.ClickCar;
        challenge.Clicked += lobby.ClickChallenge;
        options.Clicked += lobby.ClickOption;
        rename.Clicked += lobby.ClickNickname;
        noads.Clicked += lobby.ClickNoads;
        // Must come after the whole tree is built, since it searches the screen's descendants and
        // a way added later would be missed.
        KeepWaysTrue(screen);
        return screen.AsPanel(lobby);
    }

    private static Widget Buttons(
        out Button start,
        out Button stages,
        out Button garage,
        out Button challenge,
        out Button options,
        out Button noads,
        out SceneObject challengeButton,
        out SceneObject newChallenge,
        out SceneObject newCar)
    {
        // Stages and NoAds are not wrapped in Way, so no panel check hides them. The challenge key
        // has two switches, its box's and its own, and it starts inactive; both must be on for it
        // to be seen.
        var column = Kit.Column(
                Kit.Row(
                    Kit.MenuButton(Icons.Road, "", out stages).Telling("lobby_courses").Named("Stages"),
                    Way("SceneCar", Kit.MenuButton(Icons.Car, "", out garage).Telling("lobby_garage")
                        .With(Kit.Alarm().Inactive().As(out var carMark)).Named("Garage")),
                    Way("SceneChallenge", Kit.MenuButton(Icons.Trophy, "", out challenge, Tone.Rare)
                        .Telling("lobby_challenge")
                        .With(Kit.Alarm().Inactive().As(out var challengeMark)).Inactive().As(out var challengeKey)
                        .Named("Challenge")),
                    Way("SceneOption", Kit.MenuButton(Icons.Gear, "", out options).Telling("lobby_options")
                        .Named("Options")),
                    Kit.MenuButton(Icons.NoAds, "", out noads, Tone.Info).Telling("lobby_noads").Named("NoAds"))
                    .Spaced(12),
                Kit.Button(Tone.Go, out start, Kit.Icon(Icons.RaceFlag, 60),
                        CourseKit.Text("lobby_start", TextStyle.Title.At(48)))
                    .Sized(560, 120).Shining().Named("Start"))
            .Spaced(24).Docked(Alignment.Bottom, 0, 60);
        (challengeButton, newChallenge, newCar) = (challengeKey, challengeMark, carMark);
        return column;
    }

    /// <summary>A button into another panel, in a box that shows only while the stack holds that panel.</summary>
    public static Widget Way(string panel, Widget button)
    {
        // Read before Stretched is called, as from then on the button takes its size from the box,
        // which needs the button's own.
        var size = button.Size;
        return Kit.Box(button.Stretched()).Sized(size.X, size.Y).Named("Way" + panel);
    }

    /// <summary>Hides the ways into panels that this build of the game does not hold yet.</summary>
    public static void KeepWaysTrue(Widget screen)
    {
        // The prefix is the only link to Way: another widget whose name starts with "Way" would be
        // picked up too. Inactive boxes are included, and ToList finishes the search before the
        // screen is changed.
        var ways = screen.Descendants(includeInactive: true)
            .Where(static node => node.Name.StartsWith("Way", StringComparison.Ordinal)).ToList();
        foreach (var way in ways)
        {
            // Cutting the prefix gives the panel's name back: "WaySceneCar" becomes "SceneCar", so
            // the text passed to Way must match the panel's SceneName. The component goes on the
            // screen because on the box it would be switched off with it.
            screen.Add(new ShownWithPanel { Panel = way.Name["Way".Length..], Way = way });
        }
    }
}
