namespace Tallowspire.CourseRace.Sim.Data;

/// <summary>The packaged ghosts for play without the server.</summary>
public sealed class StoredReplayData
{
    /// <summary>The name under which the asset is packaged.</summary>
    public const string AssetName = "StoredReplayData";

    public ReplayData[] replayData = [];

    public sealed class ReplayData
    {
        /// <summary>The course, in the server's numbering.</summary>
        public int track;

        public int side;
        public string playdata = "";
        public int carid;
        public string nickname = "";
        public int version;
    }
}
