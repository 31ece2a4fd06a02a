using Orvanta.CurrencySystem;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content;

/// <summary>The game's soft currency: coins, with their icon and their rise and fall sounds.</summary>
public static class CurrencyContent
{
    private static readonly Lazy<Texture2D> s_coinIcon = new(DrawCoinIcon);

    /// <summary>The coin balance, stored under "coins".</summary>
    public static Currency Coins { get; private set; } = null!;

    /// <summary>Makes and registers the currencies; the sounds come from <see cref="AudioContent"/>, registered first.</summary>
    public static void Register()
    {
        Coins = new Currency
        {
            Name = "Coins",
            Identifier = "coins",
            InitialValue = 2500f,
            Icon = s_coinIcon.Value,
            IncrementAudio = AudioContent.CoinIncrement,
            DecrementAudio = AudioContent.CoinDecrement,
        };
        Resources.Register(Coins);
    }

    /// <summary>A gold coin with a darker rim, a raised centre and a highlight, on a clear background.</summary>
    private static Texture2D DrawCoinIcon()
    {
        const int size = 64;
        var icon = new Texture2D(size, size, "CoinIcon");
        var rim = Color.FromHex("#B8860B");
        var face = Color.FromHex("#FFC83D");
        var inner = Color.FromHex("#FFD966");
        var highlight = Color.FromHex("#FFF4C2");
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - centre;
                var dy = y - centre;
                var distance = MathF.Sqrt(dx * dx + dy * dy) / (size / 2f);
                var color = distance switch
                {
                    > 1f => Color.Clear,
                    > 0.86f => rim,
                    > 0.62f => face,
                    > 0.56f => rim,
                    _ => inner,
                };
                // A soft shine towards the top left (row 0 is the bottom).
                if (distance <= 0.86f && dx < -4f && dy > 4f && dx * dx + dy * dy < 300f) color = Color.Lerp(color, highlight, 0.6f);
                // Smooth the outer edge a little.
                if (distance is > 0.97f and <= 1f) color = color.WithAlpha((1f - distance) / 0.03f);
                icon.SetPixel(x, y, color);
            }
        }
        icon.Apply();
        return icon;
    }
}
