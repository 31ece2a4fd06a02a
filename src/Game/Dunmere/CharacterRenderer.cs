using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.Dunmere;

/// <summary>The character's first- and third-person renderers, as data; the switch itself has no behaviour yet.</summary>
public sealed class CharacterRenderer : Behaviour
{
    public MeshRenderer[] firstPersonRenderers = [];
    public MeshRenderer[] thirdPersonRenderers = [];
}
