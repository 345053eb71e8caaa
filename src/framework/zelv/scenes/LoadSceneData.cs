namespace Zelv;

/// <summary>The options of a change of scene; derived to hand the next scene more.</summary>
public class LoadSceneData
{
    public bool isUnloadUnusedAssets { get; init; }
}
