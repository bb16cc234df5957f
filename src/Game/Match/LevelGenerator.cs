using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The match scene's level builder. When enabled it reads the stored episode and level, makes the match's
/// <see cref="LevelBase"/> (<see cref="currentLEVEL"/>, <see cref="currentmode"/>), copies the level
/// template (<see cref="C_Level"/>), loads the environment scene additively and, one frame later, makes it
/// the active scene and merges the match scene into it. It dresses the shared ground, stadium and hurdles
/// materials and the sky by the environment number, and switches the music to an in-match loop. Once the
/// scenes are merged it bakes the walkable grid of the arena for the opponents (<see cref="NavigationSystem"/>
/// holds it). Every array here is indexed by the environment number (GREEN 0 to JUNGLE 4). Nothing runs per frame.
/// </summary>
public sealed class LevelGenerator : Component
{
    public const string GamePlaySceneName = "GamePlay";
    public const string ArcadeSceneName = "ArcadeMode";
    public const string OutdoorSceneName = "GREEN";
    public const string IndoorSceneName = "Dadizovid night environment_C_Indoor";

    const float SkyRefreshDelay = 0.5f;
    const float MatchMusicVolume = 0.7f;

    // The walkable grid covers the arena's pieces and points with this much room round them, from just
    // under the ground to the head room above it, so a hall's ceiling or a gate's lintel over the arena's
    // edge is not taken for its floor.
    const float NavigationMargin = 3f;
    const float NavigationHeadRoom = 4f;

    sealed class Shared
    {
        public LevelBase.Mode currentmode;
        public LevelBase? currentLEVEL;
    }

    static Shared State => GameState.Current.Record<Shared>();

    /// <summary>The live builder; absent once destroyed.</summary>
    public static LevelGenerator? instance => Live<LevelGenerator>.Current;

    /// <summary>The running match's mode, equal to <see cref="currentLEVEL"/>'s.</summary>
    public static LevelBase.Mode currentmode { get => State.currentmode; set => State.currentmode = value; }

    /// <summary>The running match's level record.</summary>
    public static LevelBase? currentLEVEL { get => State.currentLEVEL; set => State.currentLEVEL = value; }

    public LevelInventoryItem? levelInventory;
    public int currrentEpisode;
    public int currrentLevel;

    /// <summary>The copy of the level template, named after its copy name, "E", the episode, " L" and the level.</summary>
    public GameObject? C_Level;

    public Material? ground;
    public Texture2D?[] groundTextures = [];
    public Material? stadium;
    public Texture2D?[] stadiumTextures = [];
    public Skybox?[] skyboxes = [];
    public EnvironmentAtmosphere[] atmospheres = [];
    public Material? hurdles;
    public Texture2D?[] hrudlesTextures = [];

    /// <summary>The snowfall effect, copied once for a SNOW level.</summary>
    public GameObject? snows;

    /// <summary>The scene's cut-scene generator: the entrance and the end cut-scenes.</summary>
    public CutGenerator? cutGenerator;

    LevelItem? definition;
    LevelBase? running;
    bool built;

    protected override void Awake() => Live<LevelGenerator>.Current = this;

    protected override void OnEnable()
    {
        if (built) return;
        if (levelInventory is null)
        {
            Log.Error($"{GameObject.Name}: no level inventory is set, so no level is built.");
            return;
        }
        built = true;
        bool arcadeScene = GameObject.Scene?.Name == ArcadeSceneName;
        var selection = LevelLookup.ResolveSelection(levelInventory, arcadeScene);
        currrentEpisode = selection.Episode;
        currrentLevel = selection.Level;
        setMode(selection.Definition);
        setupLevel();
        StartRoutine(LoadEnviroment());
        setupEnviorment();
        var sound = soundController.instance;
        sound?.UpdateBgSound(sound.getIngameBg(), MatchMusicVolume);
        SpecialAnalytics.firstroundanalytics(1);
    }

    protected override void Start()
    {
        if (built) SetSky();
    }

    void setMode(LevelItem level)
    {
        definition = level;
        running = currentLEVEL = LevelLookup.CreateLevelBase(level);
        currentmode = running.mode;
    }

    void setupLevel()
    {
        var template = running!.Level;
        if (!template.IsAlive())
        {
            Log.Error($"Episode {currrentEpisode} level {currrentLevel} has no level template; the match has no arena.");
            return;
        }
        C_Level = Instantiate(template, template.Transform.Position, template.Transform.Rotation);
        C_Level.Name = C_Level.Name + "E" + currrentEpisode + " L" + currrentLevel;
    }

    void setupEnviorment()
    {
        int index = EnvironmentIndex;
        Dress(ground, groundTextures, index);
        Dress(stadium, stadiumTextures, index);
        Dress(hurdles, hrudlesTextures, index);
        SetSky();
    }

    // An entry that is missing leaves the material without a main texture.
    static void Dress(Material? material, Texture2D?[] textures, int index)
    {
        if (material is not null) material.MainTexture = index < textures.Length ? textures[index] : null;
    }

    IEnumerator LoadEnviroment()
    {
        var environment = running!.Enviroment;
        string environmentScene = environment == LevelBase.EnviromentType.INDOOR ? IndoorSceneName : OutdoorSceneName;
        if (environment == LevelBase.EnviromentType.SNOW && snows.IsAlive()) Instantiate(snows);
        var scenes = GameObject.World.Scenes;
        scenes.LoadScene(environmentScene, SceneLoadMode.Additive);
        yield return Wait.NextFrame;

        var loaded = scenes.GetSceneByName(environmentScene);
        var match = scenes.GetSceneByName(definition!.mode == Mode.ARCADELEVEL ? ArcadeSceneName : GamePlaySceneName);
        if (loaded is null)
        {
            Log.Error($"The environment scene \"{environmentScene}\" did not load; the match stays in its own scene.");
        }
        else
        {
            scenes.SetActiveScene(loaded);
            if (match is not null && match != loaded) scenes.MergeScenes(match, loaded);
        }
        BakeNavigation();
        yield return new WaitSeconds(SkyRefreshDelay);
        SetSky();
    }

    int EnvironmentIndex => (int)running!.Enviroment;

    void BakeNavigation()
    {
        if (!C_Level.IsAlive()) return;
        var origin = C_Level.Transform.Position;
        var area = new Bounds(origin, origin);
        foreach (var piece in C_Level.GetComponentsInChildren<Collider>())
            area = area.Union(piece.Bounds);
        var level = C_Level.GetComponent<Level>();
        Include(level?.playerPosition);
        Include(level?.flagPosition);
        var margin = new Vector3(NavigationMargin, 0f, NavigationMargin);
        area = new Bounds(
            new Vector3(area.Min.X, origin.Y - 1f, area.Min.Z) - margin,
            new Vector3(area.Max.X, origin.Y + NavigationHeadRoom, area.Max.Z) + margin);
        NavigationSystem.Of(GameObject.World).Bake(new NavigationBakeSettings
        {
            WalkableLayers = GameLayers.SceneryMask,
            ObstacleLayers = GameLayers.SceneryMask,
            Area = area,
        });

        void Include(GameObject? point)
        {
            if (point.IsAlive()) area = area.Union(new Bounds(point.Transform.Position, point.Transform.Position));
        }
    }

    void SetSky()
    {
        int index = EnvironmentIndex;
        var settings = RenderWorld.Of(GameObject.World).Settings;
        settings.Skybox = index < skyboxes.Length ? skyboxes[index] : null;
        if (index >= atmospheres.Length) return;
        var air = atmospheres[index];
        settings.AmbientColor = air.Ambient;
        settings.Fog.Enabled = air.FogDensity > 0f;
        settings.Fog.Color = air.FogColor;
        settings.Fog.Density = air.FogDensity;
    }
}
