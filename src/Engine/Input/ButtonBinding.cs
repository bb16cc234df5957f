namespace Chromabrawl.Engine;

/// <summary>A named button: held while any of its keys, mouse buttons or pad buttons is held, or a pad axis is past half way.</summary>
public sealed record ButtonBinding(string Name, Key[] Keys, MouseButton[] Mouse, PadButton[] Pad, PadAxis[] PadAxes);
