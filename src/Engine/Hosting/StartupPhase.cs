namespace Roadhaven.Engine.Hosting;

/// <summary>When a start-up hook runs; the order within one phase is not fixed.</summary>
public enum StartupPhase
{
    /// <summary>Before anything is shown, once content registered; engine systems install here.</summary>
    BeforeSplash,
    /// <summary>After every before-splash hook, before the first scene loads.</summary>
    BeforeFirstScene,
    /// <summary>Right after the first scene loaded.</summary>
    AfterFirstScene,
}
