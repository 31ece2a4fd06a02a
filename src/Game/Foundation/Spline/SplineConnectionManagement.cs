using System.Diagnostics.CodeAnalysis;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Spline;

/// <summary>The run's registry of connectors by the curve they start from; a curve keeps its collection once made.</summary>
public static class SplineConnectionManagement
{
    private static readonly Dictionary<SplineBehaviour, SplineConnectorCollection> s_connectorDict = new();

    public static bool TryGetConnectorCollection(SplineBehaviour splineBehaviour, [MaybeNullWhen(false)] out SplineConnectorCollection connectorCollection)
    {
        return s_connectorDict.TryGetValue(splineBehaviour, out connectorCollection);
    }

    /// <summary>Appends <paramref name="connector"/> to the curve's collection, made on first use; duplicates are kept.</summary>
    public static void AddSplineConnection(SplineBehaviour splineBehaviour, SplineConnector connector)
    {
        if (!s_connectorDict.TryGetValue(splineBehaviour, out var collection))
        {
            collection = new SplineConnectorCollection();
            s_connectorDict[splineBehaviour] = collection;
        }
        collection.AddConnector(connector);
    }

    /// <summary>Removes the first occurrence of <paramref name="connector"/>; the collection stays, even when empty.</summary>
    public static void RemoveSplineConnection(SplineBehaviour splineBehaviour, SplineConnector connector)
    {
        if (s_connectorDict.TryGetValue(splineBehaviour, out var collection)) collection.RemoveConnector(connector);
    }

    [RunStateReset]
    private static void Reset() => s_connectorDict.Clear();
}
