namespace Orvanta.WeaponSystem;

/// <summary>A bullet was taken from an empty magazine.</summary>
public sealed class MagazineIsEmptyException : Exception;
