using Orvanta.Halvor;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>
/// Shows the active gun's magazine out of its capacity and "+1" while a round is in the barrel, or the reloading notice.
/// A reload keeps the chambered round and fills the magazine, so a single total over the capacity would read wrong.
/// </summary>
public sealed class AmmoCounter : Behaviour
{
    public PlayerGunManager? gunManager;
    public Label? label;
    public LocalizedString? reloadingText;

    private int _shownCount = -1;
    private bool _shownChambered;
    private bool _shownReloading;

    protected override void OnFrame()
    {
        if (label is null || gunManager is not { HasActiveGun: true, ActiveGun: { magazine: { } magazine } gun }) return;
        var reloading = magazine.IsReloading();
        var chambered = gun.barrel?.HasBullet() == true;
        var count = magazine.BulletCount;
        // Text layout is rebuilt only when what it says changes.
        if (count == _shownCount && chambered == _shownChambered && reloading == _shownReloading) return;
        _shownCount = count;
        _shownChambered = chambered;
        _shownReloading = reloading;
        label.Text = reloading && reloadingText is not null
            ? reloadingText.GetLocalizedString()
            : $"{count} / {magazine.BulletCapacity}" + (chambered ? " +1" : string.Empty);
    }
}
