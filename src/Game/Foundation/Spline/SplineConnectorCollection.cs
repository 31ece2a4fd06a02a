namespace Orvanta.Spline;

/// <summary>The connectors that start from one curve's end, in the order they were added.</summary>
public sealed class SplineConnectorCollection
{
    private readonly List<SplineConnector> _connectors = new();

    public int Count => _connectors.Count;

    public SplineConnector GetConnector(int index) => _connectors[index];

    public void AddConnector(SplineConnector connector) => _connectors.Add(connector);

    /// <summary>Removes the first occurrence of <paramref name="connector"/>.</summary>
    public void RemoveConnector(SplineConnector connector) => _connectors.Remove(connector);
}
