using Roadhaven.Engine.Core;

namespace Orvanta.DetectorSystem;

/// <summary>The enter and exit events of every detector and detector area.</summary>
public abstract class DetectorBase<T> : Behaviour where T : class, IDetectable
{
    public delegate void DetectionHandler(T detectableObject);

    /// <summary>Raised when an object starts being reported; handlers run in subscription order.</summary>
    public event DetectionHandler? OnDetectionEnter;

    /// <summary>Raised when an object stops being reported. It may have been destroyed meanwhile: handlers get only its identity.</summary>
    public event DetectionHandler? OnDetectionExit;

    protected void InvokeDetectionEnter(T detectableObject) => OnDetectionEnter?.Invoke(detectableObject);

    protected void InvokeDetectionExit(T detectableObject) => OnDetectionExit?.Invoke(detectableObject);
}
