namespace Roadhaven.Engine.Input;

/// <summary>Adds the parts of the composite just added to an action.</summary>
public readonly struct CompositeBindingSyntax
{
    private readonly InputAction _action;

    internal CompositeBindingSyntax(InputAction action) => _action = action;

    /// <summary>Adds a part ("up", "negative" ...) bound to a control path; a part may be added more than once.</summary>
    public CompositeBindingSyntax With(string part, string path, string processors = "", string groups = "")
    {
        _action.Map.AddBinding(new InputBinding(_action.Name, path, part, processors, groups, isComposite: false, isPartOfComposite: true, id: null));
        return this;
    }
}
