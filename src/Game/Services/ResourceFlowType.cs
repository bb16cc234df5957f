/*
 * Gives a resource event its direction, written lower-cased under "flow".
 */
namespace Chromabrawl.Game.Services;

public enum ResourceFlowType { Source, Sink }
