namespace Tallowspire.CourseRace.Sim;

/// <summary>The lobby's still picture at start-up: a course's stage picture, blurred, behind the lobby.</summary>
public sealed partial class GameMain
{
    /// <summary>Box passes of the blur: three make it close to a bell curve.</summary>
    private const int BlurPasses = 3;
    private const int BlurRadius = 3;

    /// <summary>The still picture was made at start-up; without one, that start offers neither the lesson's
    /// notice nor the daily reward.</summary>
    public bool m_LobbyPictureMade { get; private set; }

    /// <summary>Makes the stage pictures of a course by its server number, where none is packaged yet; the routine
    /// ends when they are there or cannot be made.</summary>
    public Func<int, IEnumerator<Wait>>? m_MakeStagePictures { get; set; }

    public static string StagePictureName(int course, int side) => $"stage_{TrackToServer(course)}_{side}.jpg";

    /// <summary>Puts a start line's picture of the course, blurred, behind the lobby, when there is one.</summary>
    public IEnumerator<Wait> LoadLobbyPicture(int course)
    {
        m_LobbyPictureMade = false;
        var side = Chance.Range(0, 100) > 49 ? 1 : 0;
        var name = StagePictureName(course, side);
        if (Assets.Load<byte[]>(name) is null && m_MakeStagePictures is { } make)
        {
            yield return Wait.For(make(TrackToServer(course)));
        }

        if (Assets.Load<byte[]>(name) is { Length: > 0 } file
            && m_LobbyBackground is Image background && Pictures.Decode(file) is { } picture)
        {
            yield return Wait.EndOfFrame;
            background.Sprite = Sprite.FromTexture("lobbybackground", Blurred(picture));
            background.Color = Color.White;
            background.Enabled = true;
            m_LobbyPictureMade = true;
        }

        yield return Wait.EndOfFrame;
    }

    /// <summary>A copy softened by box passes across and down; the edges repeat.</summary>
    public static Texture Blurred(Texture picture)
    {
        var (w, h) = (picture.Width, picture.Height);
        var (a, b) = ((byte[])picture.Pixels.Clone(), new byte[picture.Pixels.Length]);
        for (var pass = 0; pass < BlurPasses; pass++)
        {
            Box(a, b, w, h, 4, w * 4);
            Box(b, a, h, w, w * 4, 4);
        }

        return new Texture(w, h, a);
    }

    /// <summary>Averages each line of <paramref name="count"/> pixels, <paramref name="step"/> bytes apart, over
    /// the radius; the lines start <paramref name="stride"/> bytes apart.</summary>
    private static void Box(byte[] from, byte[] to, int count, int lines, int step, int stride)
    {
        var span = 2 * BlurRadius + 1;
        for (var line = 0; line < lines; line++)
        {
            var start = line * stride;
            for (var channel = 0; channel < 4; channel++)
            {
                var sum = 0;
                for (var i = -BlurRadius; i <= BlurRadius; i++)
                {
                    sum += from[start + Math.Clamp(i, 0, count - 1) * step + channel];
                }

                for (var i = 0; i < count; i++)
                {
                    to[start + i * step + channel] = (byte)(sum / span);
                    var leaving = Math.Clamp(i - BlurRadius, 0, count - 1);
                    var coming = Math.Clamp(i + BlurRadius + 1, 0, count - 1);
                    sum += from[start + coming * step + channel] - from[start + leaving * step + channel];
                }
            }
        }
    }
}
