namespace Orvanta.VexaGUI;

/// <summary>A progress bar showed <paramref name="progress"/> (0..1).</summary>
public delegate void ProgressCallback(float progress);
