namespace Orvanta.TransportSystem;

/// <summary>Pays the invoice of a transport that has been done.</summary>
public interface ITransportInvoicePayer
{
    void Pay(TransportInvoice invoice);
}
