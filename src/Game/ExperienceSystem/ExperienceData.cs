using Orvanta.MissionSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;

namespace Orvanta.ExperienceSystem;

/// <summary>
/// An amount of experience kept in the save store under <see cref="Identifier"/>. An identifier that cannot be a
/// save key (blank, with "..", or a path separator) is refused when the asset is made, with a log line: the asset
/// then reads its initial experience and never writes.
/// </summary>
public abstract class ExperienceData : Asset
{
    protected ExperienceData(string name, string identifier, int initialExperience) : base(name)
    {
        Identifier = identifier;
        InitialExperience = initialExperience;
        var problem = MissionSaveKey.Problem(identifier);
        HasValidSaveKey = problem is null;
        if (problem is not null)
            Log.Error($"The experience '{name}' was refused a save key: its identifier '{identifier}' cannot be one because {problem}; it will not be saved.");
    }

    /// <summary>The save-store key of the experience.</summary>
    public string Identifier { get; }

    /// <summary>The experience while nothing is stored.</summary>
    public int InitialExperience { get; }

    /// <summary>Whether <see cref="Identifier"/> passed the save-key check.</summary>
    public bool HasValidSaveKey { get; }

    /// <summary>Raised after the experience was stored.</summary>
    public event Action? OnExperienceChanged;

    public abstract void AddExperience(int amount);

    public abstract int CalculateMaxExperience();

    public int GetExperience() => HasValidSaveKey ? TovikDB.Get(Identifier, InitialExperience) : InitialExperience;

    /// <summary>Maximum minus experience.</summary>
    public int GetRequiredExperience() => CalculateMaxExperience() - GetExperience();

    /// <summary>Experience over the maximum; 0 when the maximum is 0.</summary>
    public float GetProgress()
    {
        var max = CalculateMaxExperience();
        return max == 0 ? 0f : GetExperience() / (float)max;
    }

    protected void SetExperience(int experience)
    {
        if (HasValidSaveKey) TovikDB.Set(Identifier, experience);
        RaiseExperienceChanged();
    }

    protected void RaiseExperienceChanged() => OnExperienceChanged?.Invoke();

    /// <summary>Adds without passing the largest int.</summary>
    protected static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
