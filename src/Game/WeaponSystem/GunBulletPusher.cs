/*
 * Loads the barrel from the magazine one bullet at a time, with a delay between start and arrival.
 * StartPush refuses while a push is running, the barrel is loaded or the magazine is empty;
 * otherwise it schedules CompletePush, which hands the bullet over. With PushType.Automatic, a
 * shot or a completed reload starts the next push.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.WeaponSystem;

/// <summary>Moves a bullet from the magazine into the barrel over a short push.</summary>
public sealed class GunBulletPusher : Behaviour
{
    public bool pushOnAwake = true;
    public float pushDuration = 0.02f;
    public PushType pushType = PushType.Automatic;
    public GunBarrel? barrel;
    public GunMagazine? magazine;

    public bool IsPushing { get; private set; }

    public event Action? OnPushStart;

    public event Action? OnPushComplete;

    protected override void OnWake()
    {
        if (barrel is not null) barrel.OnBulletFire += OnBulletFired;
        if (magazine is not null) magazine.OnReloadComplete += OnReloadCompleted;
        if (pushOnAwake) StartPush();
    }

    protected override void OnDestroyed()
    {
        if (barrel is not null) barrel.OnBulletFire -= OnBulletFired;
        if (magazine is not null) magazine.OnReloadComplete -= OnReloadCompleted;
    }

    public void StartPush()
    {
        if (IsPushing)
        {
            Log.Warning("Pushing is already continue", this);
            return;
        }
        if (barrel is not null && barrel.HasBullet())
        {
            Log.Warning("There is already a bullet in the barrel", this);
            return;
        }
        if (magazine is null || magazine.BulletCount <= 0)
        {
            Log.Warning("There is no bullet in the magazine", this);
            return;
        }
        // Set before OnPushStart, so a handler that calls StartPush again is turned away.
        IsPushing = true;
        // The magazine's count is not lowered yet; that happens in CompletePush, which therefore
        // has to check it again.
        Invoke(nameof(CompletePush), pushDuration);
        OnPushStart?.Invoke();
    }

    private void CompletePush()
    {
        // Cleared ahead of the checks, so a push that ends without a bullet does not block later
        // ones.
        IsPushing = false;
        if (magazine is null || barrel is null || magazine.BulletCount <= 0)
        {
            // A reload emptied the magazine during the push; the reload's completion pushes again.
            Log.Error($"The push ended without a bullet: {nameof(MagazineIsEmptyException)}", this);
            return;
        }
        // GetBullet throws on an empty magazine, so it is called only after the count check above.
        barrel.PushBullet(magazine.GetBullet());
        OnPushComplete?.Invoke();
    }

    private void OnBulletFired(Bullet bullet)
    {
        if (pushType == PushType.Automatic) StartPush();
    }

    // The bullet in the barrel stays through a reload, so only an empty barrel is loaded after it.
    private void OnReloadCompleted()
    {
        if (pushType == PushType.Automatic && barrel is not null && !barrel.HasBullet()) StartPush();
    }
}
