using Roadhaven.Engine.AssetManagement;

namespace Orvanta.Monetization;

/// <summary>A banner placement asset; each back end has its own concrete kind.</summary>
public abstract class BannerAdData : Asset, IBannerAd
{
    public abstract void Show();
    public abstract void Hide();
    public abstract void LoadAd();
}
