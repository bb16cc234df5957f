namespace Chromabrawl.Game.Match;

/// <summary>The environment of a level: picks the environment scene, textures and skybox.</summary>
public enum EnviromentType { GREEN = 0, SNOW = 1, STREET = 2, INDOOR = 3, JUNGLE = 4 }
