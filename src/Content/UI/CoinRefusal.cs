using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Purchases;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.UI;

/// <summary>The "not enough coins" message by a price: a red pill over the rectangle given, hidden until a refusal.</summary>
public static class CoinRefusal
{
    /// <summary>Places the message on <paramref name="host"/>'s object at the rectangle given; the buy control shows it.</summary>
    public static NotEnoughCoinsNotice Notice(RectTransform host, float x, float y, float width, float height = 52f)
    {
        var message = Place(host, "Not Enough Coins", x, y, width, height);
        Box(message, UIPalette.Danger, height / 2f).RaycastTarget = false;
        var label = LocalizedText(Fill(message, "Text", 6f), InterfaceTexts.Text("not_enough_coins"), UIStyle.Caption, UIPalette.Text, TextAlignment.MiddleCenter);
        label.FontStyle = FontStyle.Bold;
        label.AutoShrink = true;
        return host.SceneObject.AddComponent<NotEnoughCoinsNotice>(n =>
        {
            n.message = message.SceneObject;
            n.sound = AudioContent.Refused;
        });
    }
}
