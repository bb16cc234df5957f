namespace Chromabrawl.Engine;

/// <summary>A parameter a controller declares, with the value every animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, int Index, float DefaultValue);
