/*
 * Names four wave shapes; Sine is 0, so it's the default.
 */
namespace Chromabrawl.Engine;

public enum Waveform { Sine, Square, Triangle, Saw }
