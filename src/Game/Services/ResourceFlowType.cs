namespace Chromabrawl.Game;

public enum ResourceFlowType { Source, Sink }
