using System.Diagnostics.CodeAnalysis;

namespace Roadhaven.Engine.Core;

/// <summary>The one test of whether an engine object still exists.</summary>
public static class ExistenceExtensions
{
    /// <summary>False for null and for destroyed engine objects, also when held through an interface or as object.</summary>
    public static bool Exists([NotNullWhen(true)] this object? target) =>
        target switch
        {
            null => false,
            EngineObject engineObject => !engineObject.IsDestroyed,
            _ => true,
        };
}
