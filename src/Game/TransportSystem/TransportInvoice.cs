using System.Numerics;

namespace Orvanta.TransportSystem;

/// <summary>What a transport costs: the straight-line distance and its total.</summary>
public readonly record struct TransportInvoice(float Distance, float TotalCost)
{
    public float GetCostPerUnitDistance() => TotalCost / Distance;

    /// <summary>The invoice for moving <paramref name="transportable"/> to <paramref name="position"/>.</summary>
    public static TransportInvoice Generate(ITransporter transporter, ITransportable transportable, Vector3 position)
    {
        var distance = Vector3.Distance(transportable.Position, position);
        return new TransportInvoice(distance, distance * transporter.CostPerUnit);
    }
}
