using CrossApp.UGUI;

namespace CrossApp;

/// <summary>Fills the panels of a set-up scene, to try a list before it is published.</summary>
public sealed class Edit : Component
{
    /// <summary>Stands for the manager's build type of the same number.</summary>
    public enum BuildType
    {
        Test,
        Live,
    }

    public BuildType buildType { get; init; }

    public UIPortraitController? pController { get; init; }

    public UILandScapeController? lController { get; init; }

    public required CrossAppManager crossAppManager { get; init; }

    protected override void OnCreate()
    {
        crossAppManager.buildType = (CrossAppManager.BuildType)buildType;
        pController?.RequestAppData();
        lController?.RequestAppData();
    }
}
