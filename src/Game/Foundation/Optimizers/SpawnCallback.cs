using Roadhaven.Engine.Core;

namespace Orvanta.Optimizers;

/// <summary>Called with the object a spawner created.</summary>
public delegate void SpawnCallback(SceneObject spawnedObject);
