/*
 * Keeps one GPU texture for each CPU texture that has been drawn and hands it out through Get. The
 * weak table finds an entry without keeping the CPU texture alive, while the list holds the
 * entries so that Dispose can still unload them. Get and Dispose both need the window to be open.
 */
using System.Runtime.CompilerServices;
using Roadhaven.Engine.Rendering;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI;

/// <summary>GPU copies of CPU textures for drawing, uploaded on first use and again whenever the texture's revision changes. Window only.</summary>
internal sealed class UITextures : IDisposable
{
    private sealed class Entry
    {
        public RL.Texture2D Gpu;
        public int Revision = -1;
    }

    private readonly ConditionalWeakTable<Texture2D, Entry> _entries = new();
    private readonly List<Entry> _all = new();

    public unsafe RL.Texture2D Get(Texture2D texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            _entries.Add(texture, entry);
            _all.Add(entry);
        }
        if (entry.Revision == texture.Revision && entry.Gpu.Id != 0) return entry.Gpu;
        // The outdated copy is freed here, so a handle from an earlier Get must not be kept across
        // calls.
        if (entry.Gpu.Id != 0) RL.Raylib.UnloadTexture(entry.Gpu);

        var image = RL.Raylib.GenImageColor(texture.Width, texture.Height, new RL.Color(0, 0, 0, 0));
        var source = texture.Pixels;
        // Four bytes per pixel, written straight into memory that raylib allocated and UnloadImage
        // frees.
        var target = new Span<byte>(image.Data, texture.Width * texture.Height * 4);
        var row = texture.Width * 4;
        // Our rows start at the bottom, raylib's at the top.
        for (var y = 0; y < texture.Height; y++)
            source.Slice(y * row, row).CopyTo(target.Slice((texture.Height - 1 - y) * row, row));
        entry.Gpu = RL.Raylib.LoadTextureFromImage(image);
        RL.Raylib.UnloadImage(image);
        RL.Raylib.SetTextureFilter(entry.Gpu, RL.TextureFilter.Bilinear);
        entry.Revision = texture.Revision;
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _all)
            if (entry.Gpu.Id != 0) RL.Raylib.UnloadTexture(entry.Gpu);
        _all.Clear();
        _entries.Clear();
    }
}
