using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Navigation;

/// <summary>Shows a map's navigation mesh to <see cref="NavMesh"/> while it is enabled and active.</summary>
public sealed class NavMeshSurface : Behaviour
{
    private NavMeshData? _data;
    private NavMeshData? _shown;

    /// <summary>The mesh; set by the scene builder, a change while enabled swaps the shown mesh at once.</summary>
    public NavMeshData? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (IsActiveAndEnabled) Show();
        }
    }

    protected internal override void OnEnable() => Show();

    protected internal override void OnDisable() => Hide();

    private void Show()
    {
        Hide();
        if (_data is null) return;
        NavMesh.Add(_data);
        _shown = _data;
    }

    private void Hide()
    {
        if (_shown is null) return;
        NavMesh.Remove(_shown);
        _shown = null;
    }
}
