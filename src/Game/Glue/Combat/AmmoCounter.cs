using Orvanta.Halvor;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>Shows the active gun's rounds (barrel and magazine) out of its capacity, or the reloading notice.</summary>
public sealed class AmmoCounter : Behaviour
{
    public PlayerGunManager? gunManager;
    public Label? label;
    public LocalizedString? reloadingText;

    private int _shownCount = -1;
    private bool _shownReloading;

    protected override void OnFrame()
    {
        if (label is null || gunManager is not { HasActiveGun: true, ActiveGun: { magazine: { } magazine } gun }) return;
        var reloading = magazine.IsReloading();
        var count = magazine.BulletCount + (gun.barrel?.HasBullet() == true ? 1 : 0);
        // Text layout is rebuilt only when what it says changes.
        if (count == _shownCount && reloading == _shownReloading) return;
        _shownCount = count;
        _shownReloading = reloading;
        label.Text = reloading && reloadingText is not null
            ? reloadingText.GetLocalizedString()
            : $"{count} / {magazine.BulletCapacity}";
    }
}
