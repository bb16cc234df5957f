namespace Chromabrawl.Game;

public enum ProgressionStatus { Start, Complete, Fail }
