namespace Roadhaven.Engine.Input;

/// <summary>
/// One binding of an action to a control path ("&lt;Keyboard&gt;/w"), a composite ("2DVector(mode=1)") or a part of the
/// composite before it ("up"). Groups are the control-scheme groups it belongs to, ";"-separated.
/// </summary>
public sealed class InputBinding
{
    internal InputBinding(string action, string path, string name, string processors, string groups, bool isComposite, bool isPartOfComposite, string? id)
    {
        Action = action;
        Path = path;
        Name = name;
        Processors = processors;
        Groups = groups;
        IsComposite = isComposite;
        IsPartOfComposite = isPartOfComposite;
        Id = id ?? Guid.NewGuid().ToString();
        ProcessorList = InputProcessor.ParseList(processors);
    }

    /// <summary>The name of the action it drives.</summary>
    public string Action { get; }

    public string Path { get; }

    /// <summary>Empty except on composites and their parts (the part name, such as "up").</summary>
    public string Name { get; }

    public string Processors { get; }

    public string Groups { get; }

    public bool IsComposite { get; }

    public bool IsPartOfComposite { get; }

    public string Id { get; }

    internal IReadOnlyList<InputProcessor> ProcessorList { get; }

    /// <summary>Whether the binding belongs to the group <paramref name="group"/>.</summary>
    public bool InGroup(string group) =>
        Groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Contains(group, StringComparer.Ordinal);

    public override string ToString() => IsPartOfComposite ? $"{Name}: {Path}" : Path;
}
