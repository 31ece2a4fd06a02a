/*
 * Builds one canvas for the service interface, and each builder adds its own piece to it. Apart
 * from the coin balance, which stays unfaded, every piece goes through Fading, which returns the
 * object that carries the fade and the body area where rows and buttons are placed. Each builder
 * makes its widgets first, then adds a controller component to the returned object and hands it
 * those widgets. No state is kept here, so a second call to Build would create a second set of
 * panels.
 */
using System.Numerics;
using Orvanta.BrenloAnimation;
using Orvanta.BrenloAnimation.UIGroupAnimations;
using Orvanta.CurrencySystem;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.Vehicle.UI;
using Orvanta.VexaGUI;
using Roadhaven.Content.Character;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.Services;

/// <summary>
/// The service interface of a map: the pump panel, the wash panel, the out-of-fuel dialog, the tow offer and the
/// coin balance. Each panel fades in and out and takes no pointer while hidden.
/// </summary>
internal static class ServicePanels
{
    /// <summary>
    /// Shared by the show and hide fades, so a panel takes as long to leave as to appear.
    /// </summary>
    private const float FadeSeconds = 0.2f;

    // Right of the minimap and the stats panel, which the station panels would otherwise cover.
    private const float StationPanelX = PlayerStatsHud.PanelRight + 24f;

    public static void Build()
    {
        // The single parent of all the pieces below, so the visibility component added next sits
        // on the object that holds them all.
        var canvas = UIKit.ScreenCanvas(new SceneObject("Service Interface"), sortingOrder: 15);
        canvas.SceneObject.AddComponent<Roadhaven.Game.Glue.Vehicles.DrivingScreenVisibility>();
        CoinBalance(canvas);
        RefuelPanel(canvas);
        WashPanel(canvas);
        OutOfFuelDialog(canvas);
        // Keep this after the out-of-fuel dialog: both have the same centre and size, and this one
        // has to cover the other.
        TowDialog(canvas);
    }

    private static void CoinBalance(RectTransform canvas)
    {
        // Anchor and pivot are both the top right corner, so the negative offset leaves a 32 unit
        // margin to the screen edges.
        var box = UIKit.Anchored(canvas, "Coins", new Vector2(-32f, -32f), new Vector2(320f, 84f), anchor: Vector2.One, pivot: Vector2.One);
        UIKit.Box(box, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        UIKit.Place(box, "Icon", 18f, 14f, 56f, 56f).SceneObject.AddComponent<Image>(i =>
        {
            // The coin currency needs its icon before Build runs; the "!" only quiets the compiler
            // and checks nothing.
            i.Sprite = Sprite.Create(CurrencyContent.Coins.Icon!);
            i.RaycastTarget = false;
        });
        // The text area runs from 24 to 296 and so passes under the icon, which ends at 74. Right
        // alignment keeps the digits clear of it until they are 222 units wide.
        var text = UIKit.Text(UIKit.Place(box, "Balance", 24f, 12f, 272f, 60f), "0", UIStyle.Heading, UIPalette.Accent, TextAlignment.MiddleRight, FontStyle.Bold);
        text.SceneObject.AddComponent<CurrencyValueText>(t => t.Currency = CurrencyContent.Coins);
    }

    private static void RefuelPanel(RectTransform canvas)
    {
        // Content is 416 wide, the panel's 480 less 64; the dialogs follow the same sum with 640
        // and 576. Change the widths together.
        var (panel, body) = Fading(UIKit.Place(canvas, "Refuel Panel", StationPanelX, 240f, 480f, 500f), "fuel_station");
        var fuelPrice = Row(body, "price_per_litre", 0f);
        var litres = Row(body, "litres", 56f);
        var price = Row(body, "to_pay", 112f);
        var discount = Button(body, "Discount", "fuel_discount", ButtonStyle.Secondary, 0f, 176f, 416f);
        var hold = UIKit.Place(body, "Hold To Refuel", 0f, 256f, 416f, 84f);
        UIKit.Box(hold, UIPalette.Accent, UIStyle.ControlRadius);
        var holdCaption = UIKit.LocalizedText(UIKit.Fill(hold, "Caption", 8f), ServicesContent.Of("hold_to_refuel"), UIStyle.Body, UIPalette.AccentDark, TextAlignment.MiddleCenter);
        holdCaption.FontStyle = FontStyle.Bold;
        // The caption nearly fills the box, so it must let the pointer through to the box that
        // carries the refuel button.
        holdCaption.RaycastTarget = false;
        hold.SceneObject.AddComponent<VehicleRefuelButton>();
        panel.AddComponent<UIVehicleRefuelPanel>(p =>
        {
            p.useDiscountAd = true;
            p.discountAd = ServicesContent.FuelDiscountAd;
            p.discountButton = discount;
            p.discountPercent = 50f;
            p.useFuelPriceText = p.useRefuelAmountText = p.useRefuelPriceText = true;
            p.fuelPriceText = fuelPrice;
            p.refuelAmountText = litres;
            p.refuelPriceText = price;
        });
    }

    private static void WashPanel(RectTransform canvas)
    {
        var (panel, body) = Fading(UIKit.Place(canvas, "Wash Panel", StationPanelX, 240f, 480f, 340f), "car_wash");
        var price = Row(body, "price", 0f);
        var wash = Button(body, "Wash", "wash_car", ButtonStyle.Primary, 0f, 80f, 416f, 84f);
        // The instance is looked up at each click, so the listener can be attached before the
        // panel component is added below. With no instance, a click does nothing.
        wash.OnClick.AddListener(() => UIVehicleWashPanel.Instance?.StartWash());
        panel.AddComponent<UIVehicleWashPanel>(p =>
        {
            p.usePriceText = true;
            p.priceText = price;
            p.currency = CurrencyContent.Coins;
            // Sits 12 units under the wash button, which ends at 80 + 84 = 164.
            p.refusalNotice = CoinRefusal.Notice(body, 0f, 176f, 416f);
        });
    }

    private static void OutOfFuelDialog(RectTransform canvas)
    {
        var (panel, body) = Fading(UIKit.Anchored(canvas, "Out Of Fuel Dialog", Vector2.Zero, new Vector2(640f, 440f)), "out_of_fuel");
        UIKit.LocalizedText(UIKit.Place(body, "Message", 0f, 0f, 576f, 60f), ServicesContent.Of("out_of_fuel_message"), UIStyle.Caption, UIPalette.TextMuted);
        var free = Button(body, "Free Fuel", "free_fuel", ButtonStyle.Primary, 0f, 80f, 576f, 84f);
        var tow = Button(body, "Tow", "call_tow", ButtonStyle.Secondary, 0f, 184f, 576f);
        // Both buttons are passed as references and get no click listener here, unlike the wash
        // button.
        panel.AddComponent<UIOutOfFuelDialog>(d =>
        {
            d.useFreeRefuelAd = true;
            d.freeRefuelAd = ServicesContent.FreeFuelAd;
            d.freeRefuelButton = free;
            d.serviceCallButton = tow;
        });
    }

    private static void TowDialog(RectTransform canvas)
    {
        // Opens over the out-of-fuel dialog, which stays for a decline: the same size and opaque, so none of it shows through.
        var root = UIKit.Anchored(canvas, "Tow Dialog", Vector2.Zero, new Vector2(640f, 440f));
        // Goes on the root before Fading adds the card, so it forms the backing. The fade group
        // lands on this same object, so backing and card fade as one.
        UIKit.Box(root, UIPalette.Panel.WithAlpha(1f), UIStyle.PanelRadius);
        var (panel, body) = Fading(root, "tow_service");
        var text = UIKit.Text(UIKit.Place(body, "Cost", 0f, 0f, 576f, 80f), "", UIStyle.Body, UIPalette.Text);
        // The label starts empty and is filled by this event, which the dialog also receives as
        // its message source.
        var message = panel.AddComponent<LocalizeStringEvent>(e =>
        {
            e.StringReference = new LocalizedString(ServicesContent.TableName, "tow_offer");
            e.OnUpdateString = s => text.Text = s;
        });
        var accept = Button(body, "Accept", "tow_me", ButtonStyle.Primary, 0f, 184f, 280f, 84f);
        // Starts 16 units after the accept button and ends at 296 + 280 = 576, the full content
        // width.
        var decline = Button(body, "Decline", "no_thanks", ButtonStyle.Secondary, 296f, 184f, 280f, 84f);
        panel.AddComponent<UIRefuelServiceConfirmationDialog>(d =>
        {
            d.CostPerUnit = ServicesContent.TowCostPerMetre;
            d.stringEvent = message;
            d.acceptButton = accept;
            d.declineButton = decline;
        });
    }

    /// <summary>Makes <paramref name="root"/> a hidden card with a title that fades in and out; returns its object and the area below the title.</summary>
    private static (SceneObject Panel, RectTransform Body) Fading(RectTransform root, string titleKey)
    {
        // These starting values match the end state of the hide animation and the isShowing flag
        // below; keep all three in step. Alpha 0 alone only makes the card invisible, so the two
        // flags are what keep it from taking clicks.
        var group = root.SceneObject.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.Interactable = false;
            g.BlocksRaycasts = false;
        });
        // The card copies the root's SizeDelta, so callers must size the root before calling
        // Fading.
        var body = UIKit.Card(root, titleKey, "", 0f, 0f, root.SizeDelta.X, root.SizeDelta.Y);
        var card = body.Transform.Parent!;
        // Relies on the card having a child named "Title" with a label; without it the build
        // throws here. The raw key passed as the title above is replaced by the localized text.
        UIKit.Localize(card.Find("Title")!.SceneObject.GetComponent<Label>()!, ServicesContent.Of(titleKey));
        var show = UIKit.Animator(root.SceneObject,
            new UIGroup_BlockRaycastsAnimation { uiGroup = group, blockRaycasts = true },
            new UIGroup_InteractableAnimation { uiGroup = group, interactable = true },
            new UIGroup_FadeAnimation { uiGroup = group, alpha = 1f, Duration = FadeSeconds });
        var hide = UIKit.Animator(root.SceneObject,
            new UIGroup_BlockRaycastsAnimation { uiGroup = group, blockRaycasts = false },
            new UIGroup_InteractableAnimation { uiGroup = group, interactable = false },
            new UIGroup_FadeAnimation { uiGroup = group, alpha = 0f, Duration = FadeSeconds });
        root.SceneObject.AddComponent<UIElement>(e =>
        {
            e.show = show;
            e.hide = hide;
            e.isShowing = false;
        });
        return (root.SceneObject, body);
    }

    /// <summary>A caption on the left and its value on the right; returns the value.</summary>
    private static Label Row(RectTransform body, string captionKey, float y)
    {
        // The key names the object as well as choosing the text. Caption and value widths add up
        // to 240 + 176 = 416, which fits the station panels.
        UIKit.LocalizedText(UIKit.Place(body, captionKey, 0f, y, 240f, 48f), ServicesContent.Of(captionKey), UIStyle.Body, UIPalette.TextMuted);
        return UIKit.Text(UIKit.Place(body, captionKey + " Value", 240f, y, 176f, 48f), "", UIStyle.Body, UIPalette.Text, TextAlignment.MiddleRight, FontStyle.Bold);
    }

    /// <summary>A button whose caption follows the player's language.</summary>
    private static Button Button(RectTransform body, string name, string captionKey, ButtonStyle style, float x, float y, float width, float height = UIStyle.ControlHeight)
    {
        var button = UIKit.Button(body, name, string.Empty, style, x, y, width, height);
        // Needs the button to have a child label even though it was created with an empty caption.
        UIKit.Localize(button.GetComponentInChildren<Label>()!, ServicesContent.Of(captionKey));
        return button;
    }
}
