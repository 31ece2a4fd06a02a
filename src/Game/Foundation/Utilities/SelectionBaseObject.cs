using Roadhaven.Engine.Core;

namespace Orvanta.Utilities;

/// <summary>Marks the object that selecting one of its children should pick as a whole.</summary>
public sealed class SelectionBaseObject : Component
{
}
