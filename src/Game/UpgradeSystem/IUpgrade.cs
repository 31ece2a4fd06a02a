namespace Orvanta.UpgradeSystem;

/// <summary>A vehicle upgrade: its identifier and shown name.</summary>
public interface IUpgrade
{
    string Identifier { get; }

    string Name { get; }
}
