using Roadhaven.Engine.Rendering;

namespace Orvanta.InGameCameraSystem;

/// <summary>A photo just taken; the receiver owns it.</summary>
public delegate void TakePhotoCallback(Texture2D photo);
