/*
 * Limits which transition conditions may test a parameter.
 */
namespace Chromabrawl.Engine;

/// <summary>
/// WhenTrue and WhenFalse also accept a Trigger; WhenTriggered rejects a Bool.
/// </summary>
public enum AnimatorParameterType { Bool, Int, Float, Trigger }
