namespace Orvanta.TransportSystem;

/// <summary>Who moves a transportable, at a cost per metre of straight-line distance.</summary>
public interface ITransporter
{
    float CostPerUnit { get; }
}
