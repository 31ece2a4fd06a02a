using Orvanta.CurrencySystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>One paint: colour, metallic and reflection, stored under <see cref="identifier"/> and its two suffixed keys.</summary>
public class CustomizationColor : CustomizationObject
{
    public string identifier = string.Empty;

    public float initialMetallic;

    public float initialReflection;

    public Color initialColor = Color.White;

    /// <summary>What the paint screens charge for saving a change of this paint.</summary>
    public int Price { get; init; }

    public Currency? Currency { get; init; }

    public Color Color { get; private set; } = Color.White;

    public float Metallic { get; private set; }

    public float Reflection { get; private set; }

    public event Action? OnValueChanged;

    private string ReflectionKey => identifier + "_reflection";

    private string MetallicKey => identifier + "_metallic";

    public override IEnumerable<string> StoredKeys => [identifier, ReflectionKey, MetallicKey];

    /// <summary>Applies a colour; one with a non-finite component is refused with a warning.</summary>
    public void SetColor(Color color)
    {
        if (!(float.IsFinite(color.R) && float.IsFinite(color.G) && float.IsFinite(color.B) && float.IsFinite(color.A)))
        {
            Log.Warning($"The paint {identifier} refused a colour that is not a number.");
            return;
        }
        Color = color;
        Changed();
    }

    public void SetMetallic(float metallic)
    {
        if (!CustomizationValues.IsUsable(metallic, identifier)) return;
        Metallic = metallic;
        Changed();
    }

    public void SetReflection(float reflection)
    {
        if (!CustomizationValues.IsUsable(reflection, identifier)) return;
        Reflection = reflection;
        Changed();
    }

    public override bool Save()
    {
        using (TovikDB.Group())
        {
            TovikDB.Set(identifier, Color);
            TovikDB.Set(ReflectionKey, Reflection);
            TovikDB.Set(MetallicKey, Metallic);
        }
        return true;
    }

    /// <summary>
    /// The colour stored under <paramref name="identifier"/>, brought into 0..1; <paramref name="initial"/> when none is
    /// stored or it is not a number. For pictures of a car that stands in no scene.
    /// </summary>
    public static Color StoredColor(string identifier, Color initial)
    {
        var color = ReadColor(identifier, initial);
        return float.IsFinite(color.R) && float.IsFinite(color.G) && float.IsFinite(color.B) && float.IsFinite(color.A) ? color : initial;
    }

    /// <summary>Loads colour, reflection and metallic, each brought into 0..1, as a material takes them.</summary>
    public override void Load()
    {
        SetColor(ReadColor(identifier, initialColor));
        SetReflection(CustomizationValues.Unit(CustomizationValues.Read(ReflectionKey, initialReflection)));
        SetMetallic(CustomizationValues.Unit(CustomizationValues.Read(MetallicKey, initialMetallic)));
    }

    private static Color ReadColor(string identifier, Color initial)
    {
        var color = CustomizationValues.Read(identifier, initial);
        return new Color(CustomizationValues.Unit(color.R), CustomizationValues.Unit(color.G), CustomizationValues.Unit(color.B), CustomizationValues.Unit(color.A));
    }

    protected virtual void OnChange()
    {
    }

    private void Changed()
    {
        OnChange();
        OnValueChanged?.Invoke();
    }
}
