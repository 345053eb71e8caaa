/*
 * Checks that the first scene asks for consent when needed and then moves on to the logo scene.
 * Start serves as the host's set-up and runs again on a restart, while the scripted dialogs belong
 * to the test and keep their count across it.
 */
using Tallowspire.Content.Settings;
using Tallowspire.Game.Services;
using Tallowspire.Platform;
using Tallowspire.Tests.Platform;

namespace Tallowspire.Tests.Game.Services;

public sealed class ConsentTests
{
    private readonly ScriptedDialogs dialogs = new();

    [Theory]
    [InlineData(false, PlatformFault.None)]
    [InlineData(true, PlatformFault.ConsentUpdate)]
    [InlineData(true, PlatformFault.ConsentForm)]
    public void TheGameStartsWithoutAFormWhenNoneIsNeededOrConsentFails(bool required, PlatformFault fault)
    {
        using var host = new HeadlessHost(() => Start(required, fault));
        host.RunUntil(() => Scenes.CurrentName == DumyScene.LogoSceneName);

        Assert.Equal(0, dialogs.ShownCount);
        // If consent is required but cannot be obtained, the game still starts, only without the
        // right to request ads.
        Assert.Equal(!required, UmpUtility.CanRequestAds());
    }

    [Fact]
    public void ARequiredFormHoldsTheStartOnce()
    {
        using var host = new HeadlessHost(() => Start(required: true, PlatformFault.None));
        host.Run(1);
        // The form is still unanswered after a second, so the start has to be waiting for it.
        Assert.NotEqual(DumyScene.LogoSceneName, Scenes.CurrentName);

        dialogs.Answer(false);
        host.RunUntil(() => Scenes.CurrentName == DumyScene.LogoSceneName);
        host.Restart();
        host.RunUntil(() => Scenes.CurrentName == DumyScene.LogoSceneName);

        // The restart reached the logo scene without an answer from the test, so the first answer
        // was remembered.
        Assert.Equal(1, dialogs.ShownCount);
        Assert.True(UmpUtility.IsPrivacyOption());
    }

    private void Start(bool required, PlatformFault fault)
    {
        ServiceAssets.Install();
        dialogs.Install();
        Assets.Add(PlatformSettings.AssetPath, () => new PlatformSettings { IsConsentRequired = required });
        PlatformServices.Current.Faults = fault;
        Scenes.Register(DumyScene.LogoSceneName, () => []);
        // DumyScene goes in last, so that it finds the dialogs, settings and faults in place.
        Scenes.Add(new SceneObject().With(new DumyScene()));
    }
}
