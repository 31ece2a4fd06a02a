using Roadhaven.Engine.Core;

namespace Orvanta.TransportSystem;

/// <summary>One offered transport: who moves what where, and the invoice worked out when it was offered.</summary>
public sealed class TransportProcess
{
    public readonly ITransporter transporter;
    public readonly ITransportable transportable;
    public readonly Transform destination;

    public TransportProcess(ITransporter transporter, ITransportable transportable, Transform destination)
    {
        this.transporter = transporter ?? throw new ArgumentNullException(nameof(transporter));
        this.transportable = transportable ?? throw new ArgumentNullException(nameof(transportable));
        this.destination = destination ?? throw new ArgumentNullException(nameof(destination));
        Invoice = TransportInvoice.Generate(transporter, transportable, destination.Position);
    }

    public TransportInvoice Invoice { get; }

    /// <summary>Moves the transportable to the destination (keeping its own rotation when asked), then its payer pays.</summary>
    public void Apply(bool keepRotation)
    {
        transportable.Transport(destination.Position, keepRotation ? transportable.Rotation : destination.Rotation);
        transportable.InvoicePayer?.Pay(Invoice);
    }
}
