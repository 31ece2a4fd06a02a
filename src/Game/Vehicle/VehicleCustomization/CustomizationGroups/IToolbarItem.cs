namespace Orvanta.Vehicle;

/// <summary>An entry of a toolbar, by its shown name.</summary>
public interface IToolbarItem
{
    string ToolbarName { get; }
}
