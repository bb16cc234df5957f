namespace Chromabrawl.Game.Core;

/// <summary>The goods the gear panel sells.</summary>
public enum GearKind { Helmets, Jackets, Health, Bullets }
