namespace Tallowspire.Tests;

/// <summary>A test that fills a disk of its own.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.CanMount ? null : "Mounting a small disk needs root on Linux.";
}
