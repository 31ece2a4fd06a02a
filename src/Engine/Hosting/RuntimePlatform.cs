namespace Roadhaven.Engine.Hosting;

/// <summary>What the game runs on.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    LinuxServer,
    WindowsPlayer,
    OSXPlayer,
}
