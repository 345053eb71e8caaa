namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>
/// The tests that open a window inside the test process. The window's library and its GL context belong to the whole
/// process, so these run one at a time and apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "A window in the test process";
}
