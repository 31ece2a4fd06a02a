using Raylib_cs;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// A screenshot's pixels, read once from its PNG. Places are in window pixels with the origin at the top left and
/// rows growing downwards; regions are given as their top-left corner and size.
/// </summary>
public sealed class Picture
{
    private readonly Color[] _pixels;

    // Raylib reports every file it loads; only its warnings belong in the test output.
    static Picture() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Picture Load(string path)
    {
        Assert.True(File.Exists(path), $"no PNG was written at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable picture");
            var colours = Raylib.LoadImageColors(image);
            try
            {
                return new Picture(image.Width, image.Height, new ReadOnlySpan<Color>(colours, image.Width * image.Height).ToArray());
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color At(int x, int y) => _pixels[y * Width + x];

    /// <summary>The pixels of a region row by row, every <paramref name="step"/>-th one along both axes.</summary>
    public IEnumerable<Color> Pixels(int x, int y, int width, int height, int step = 1)
    {
        for (var row = y; row < y + height; row += step)
            for (var column = x; column < x + width; column += step)
                yield return At(column, row);
    }

    /// <summary>Every <paramref name="step"/>-th pixel of the whole picture along both axes.</summary>
    public IEnumerable<Color> Pixels(int step = 1) => Pixels(0, 0, Width, Height, step);

    /// <summary>How many pixels of the region match.</summary>
    public int Count(int x, int y, int width, int height, Func<Color, bool> match) => Pixels(x, y, width, height).Count(match);

    /// <summary>The share of the region's pixels that match, from 0 to 1.</summary>
    public double Share(int x, int y, int width, int height, Func<Color, bool> match) =>
        Count(x, y, width, height, match) / (double)(width * height);

    /// <summary>How many pixels of the whole picture match, and the centre they lie around (0, 0 when none does).</summary>
    public (int Count, int X, int Y) Locate(Func<Color, bool> match)
    {
        long sumX = 0, sumY = 0;
        var count = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                if (!match(At(x, y))) continue;
                count++;
                sumX += x;
                sumY += y;
            }
        return count == 0 ? (0, 0, 0) : (count, (int)(sumX / count), (int)(sumY / count));
    }

    /// <summary>How far apart two pictures of one size are: the mean difference of their colour channels, from 0 (the same) to 1.</summary>
    public double Difference(Picture other)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        long sum = 0;
        for (var i = 0; i < _pixels.Length; i++)
        {
            var (a, b) = (_pixels[i], other._pixels[i]);
            sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
        }
        return sum / (255.0 * 3 * _pixels.Length);
    }
}
