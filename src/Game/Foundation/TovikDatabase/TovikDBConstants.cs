using Roadhaven.Engine.Hosting;

namespace Orvanta.TovikDatabase;

/// <summary>Where the save store keeps its files.</summary>
public static class TovikDBConstants
{
    /// <summary>The store folder: the persistent data folder joined with "TovikDB", computed at every call.</summary>
    public static string DATABASE_PATH => Path.Combine(Application.PersistentDataPath, "TovikDB");
}
