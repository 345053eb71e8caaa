/*
 * Runs the studio that CarPictures sets up until it has finished, then checks the icon and shop
 * picture of each course car by size, transparency and coverage, and the icons for being distinct.
 * The host's ticks and the renderer's drawing alternate, because the pictures come from rendered
 * frames. After the checks pass, Sheet lays all pictures out in one image, which is saved to the
 * temporary folder.
 */
using Tallowspire.Content.Course.Cars;
using Tallowspire.Content.Sprites;
using Tallowspire.CourseRace.Tools;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>The course cars' pictures, rendered from their models on the graphics card and read back.</summary>
[Collection(InProcessWindow.Name)]
public sealed class CarPicturesTests
{
    [LinuxFact]
    public void EveryCarGetsAnIconAndAShopPictureOfItsOwnWithAClearBackground()
    {
        using var shown = new TestWindow(320);
        var window = shown.Window;
        using var host = new HeadlessHost();
        using var renderer = new FrameRenderer(window);
        Pictures.Codec = new PictureCodec();
        var studio = Scenes.Add(CarPictures.Studio());

        // The studio dies once its work is done. The limit of 400 frames makes a stuck studio fail
        // the next assertion instead of hanging the run.
        for (var frame = 0; frame < 400 && studio.IsAlive; frame++)
        {
            host.Tick();
            renderer.Draw();
        }

        Assert.False(studio.IsAlive);
        var icons = CourseCars.Names.Select(name => CarPictures.Icon(name)!.Paint(1)).ToList();
        var shops = CourseCars.Names.Select(name => CarPictures.Shop(name)!.Paint(1)).ToList();
        Assert.All(icons, icon => Assert.Equal((CarPictures.IconSide, CarPictures.IconSide), (icon.Width, icon.Height)));
        Assert.All(shops, shop => Assert.Equal((CarPictures.ShopWidth, CarPictures.ShopHeight), (shop.Width, shop.Height)));
        foreach (var picture in icons.Concat(shops))
        {
            // Clear at the corners, solid in the middle, and the car takes up a good share of the picture.
            Assert.Equal(0, Alpha(picture, 0, 0));
            Assert.Equal(0, Alpha(picture, picture.Width - 1, picture.Height - 1));
            Assert.Equal(255, Alpha(picture, picture.Width / 2, picture.Height / 2));
            var covered = Enumerable.Range(0, picture.Width * picture.Height).Count(i => picture.Pixels[4 * i + 3] > 0);
            Assert.InRange(covered / (float)(picture.Width * picture.Height), 0.2f, 0.85f);
        }

        // Each car looks like no other.
        Assert.Equal(icons.Count, icons.Select(icon => Convert.ToHexString(icon.Pixels)).Distinct().Count());
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "course-car-pictures.png"), Pictures.EncodePng(Sheet(icons, shops)));
    }

    private static byte Alpha(Texture picture, int x, int y) => picture.Pixels[(y * picture.Width + x) * 4 + 3];

    /// <summary>Every icon in a row above its shop picture, on a pale ground, for a person to look at.</summary>
    private static Texture Sheet(List<Texture> icons, List<Texture> shops)
    {
        var (columns, cellWidth, cellHeight) = (7, CarPictures.ShopWidth, CarPictures.IconSide + CarPictures.ShopHeight);
        // Rounds up, so a last row that is only partly filled still gets its place: 8 cars give (8
        // + 6) / 7 = 2 rows.
        var rows = (icons.Count + columns - 1) / columns;
        var (width, height) = (columns * cellWidth, rows * cellHeight);
        var pixels = new byte[width * height * 4];
        // The ground has to be laid before pasting, since Paste blends with what is already there.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (0x3A, 0x46, 0x80, 255);
        }

        for (var i = 0; i < icons.Count; i++)
        {
            // Both lists follow the order of CourseCars.Names, so one index gives the two pictures
            // of the same car.
            var (x, y) = (i % columns * cellWidth, i / columns * cellHeight);
            Paste(icons[i], x + (cellWidth - CarPictures.IconSide) / 2, y);
            Paste(shops[i], x, y + CarPictures.IconSide);
        }

        return new Texture(width, height, pixels);

        void Paste(Texture picture, int left, int top)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    var (from, to) = (4 * (y * picture.Width + x), 4 * ((top + y) * width + left + x));
                    // The picture's colours are taken as already multiplied by their alpha, so
                    // only the ground is weighted. With alpha 128, keep is 127 and a ground blue
                    // of 128 adds 63. As such a colour is at most its alpha, the sum stays within
                    // 255 and the cast to byte loses nothing. The ground's own alpha stays 255.
                    var keep = 255 - picture.Pixels[from + 3];
                    for (var c = 0; c < 3; c++)
                    {
                        pixels[to + c] = (byte)(picture.Pixels[from + c] + pixels[to + c] * keep / 255);
                    }
                }
            }
        }
    }
}
