namespace Chromabrawl.Engine;

/// <summary>Which clock an animator runs on: scaled time (stops at time scale 0) or unscaled time (pause screens).</summary>
public enum AnimatorUpdateMode { Normal, UnscaledTime }
