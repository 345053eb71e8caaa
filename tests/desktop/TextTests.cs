using Tallowspire.Desktop.Text;
using Tallowspire.Tests.Engine.Interface;

namespace Tallowspire.Tests.Desktop;

public sealed class TextTests() : CanvasFixture(SystemTextShaper.Shared)
{
    [Theory]
    [InlineData("Größe Hợp nhất Машина\n자동차 くるま 汽车 車 รถยนต์ गाड़ी ★", false)]
    [InlineData("a\U0010FFFDb", true)]
    public void EveryScriptFindsAFont(string text, bool isMissing)
    {
        var label = new Label { Text = text };
        Show(0, 0, 700, 100, label);

        Assert.Equal(isMissing, label.HasMissingGlyph);
    }

    /// <summary>A race's clock shows a new text every frame. Shaping it made a shaping buffer, a table of line starts,
    /// a font and an array of glyphs: some 370 bytes a text. The label now shapes into glyphs of its own, and a text
    /// that comes back, as a counter's seldom do, is cached on its second showing. About 100 bytes a text remain.
    /// </summary>
    [Fact]
    public void ACounterThatShowsANewTextEachFrameKeepsNoGlyphs()
    {
        var label = new Label { Text = "0.00" };
        Show(0, 0, 300, 100, label);
        var texts = Enumerable.Range(0, 1000).Select(static i => $"{i / 100f:0.00}").ToArray();
        foreach (var text in texts[..600])
        {
            label.Text = text;
            _ = label.Layout;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in texts[600..])
        {
            label.Text = text;
            _ = label.Layout;
        }

        var perText = (GC.GetAllocatedBytesForCurrentThread() - before) / 400.0;
        Assert.InRange(perText, 0, 128);

        // Shown again, the same texts are found in the cache, and shaped alike.
        var glyphs = label.Layout.Glyphs.ToArray();
        label.Text = "";
        _ = label.Layout;
        label.Text = texts[^1];
        Assert.Equal(glyphs, label.Layout.Glyphs.ToArray());
    }

    [Fact]
    public void DevanagariLettersJoin() => Assert.Single(Shape("क्ष").Glyphs);

    [Fact]
    public void AChangeOfLanguageChangesTheFormOfAChineseCharacter()
    {
        var label = new Label { Text = "骨" };
        Show(0, 0, 100, 100, label);

        var forms = new[] { "ja", "zh-CN", "zh-TW" }.Select(language =>
        {
            Typesetting.Language = language;
            return label.Layout.Glyphs[0].Id;
        });

        Assert.Equal(3, forms.Distinct().Count());
    }

    [Theory]
    [InlineData("Win |1,500 |gems |(rare-|car |bonus)")]
    [InlineData("Prêt ? |« Go » !")]
    [InlineData("같은 |자동차를 |합치세요")]
    [InlineData("車|を|「スー|パー」|に、|もっ|と。")]
    [InlineData("获|得|100|金|币！")]
    [InlineData("รวม|รถ|สอง|คัน")]
    public void LinesMayBeginOnlyAtTheBars(string marked)
    {
        var text = marked.Replace("|", "");
        var starts = Shape(text).Glyphs.Where(glyph => glyph.StartsWord).Reverse();

        Assert.Equal(marked, starts.Aggregate(text, (found, glyph) => found.Insert(glyph.Cluster, "|")));
    }

    private static ShapedText Shape(string text) => SystemTextShaper.Shared.Shape(text, Font.Default, bold: true);
}
