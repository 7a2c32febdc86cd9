using Marrowick.Content.Models.Scenery;

namespace Marrowick.Content.Stages;

/// <summary>Every landscape a location's stages stand in, each with its own set, light and dressing.</summary>
public static class StageLandscapes
{
    /// <summary>
    /// A sunny wood along a winding dirt path, haze melting into a blue sky; lanterns by the way points, the two at
    /// the glade lit as the hero passes it, and birds that cross the sky with the walk.
    /// </summary>
    public static readonly StageLandscape Forest = new(
        "Forest",
        7,
        ForestStage.Build,
        ForestStage.PathX,
        LandscapeLights.Forest,
        LandscapeDressings.Forest
    );

    /// <summary>
    /// A graveyard at dusk under a violet sky, ground mist in the hollows, braziers flanking the fights that hand
    /// their light over as the hero walks; the arch's fires kindle as the hero comes to it and bats cross the sky
    /// with the walk.
    /// </summary>
    public static readonly StageLandscape Crypt = new(
        "Crypt",
        11,
        CryptStage.Build,
        CryptStage.PathX,
        LandscapeLights.Crypt,
        LandscapeDressings.Crypt
    );

    /// <summary>A damp green dusk along a boardwalk, mist lying in the pools, swamp lanterns whose ford lights kindle as the hero comes, crows crossing the sky with the walk.</summary>
    public static readonly StageLandscape Marsh = new(
        "Marsh",
        13,
        MarshStage.Build,
        MarshStage.PathX,
        LandscapeLights.Marsh,
        LandscapeDressings.Marsh
    );

    /// <summary>A blazing noon over sand along a road of slabs, heat haze on the horizon, torches by the fights and the oasis torches lit as the hero comes, vultures crossing the sky with the walk.</summary>
    public static readonly StageLandscape Dunes = new(
        "Dunes",
        17,
        DunesStage.Build,
        DunesStage.PathX,
        LandscapeLights.Dunes,
        LandscapeDressings.Dunes
    );

    /// <summary>A cold clear morning over snow along a trodden track, blue shade and white haze, warm braziers by the fights and the shrine's crystals lit as the hero comes, snowflakes drifting by the camera.</summary>
    public static readonly StageLandscape Glacier = new(
        "Glacier",
        19,
        GlacierStage.Build,
        GlacierStage.PathX,
        LandscapeLights.Glacier,
        LandscapeDressings.Glacier
    );

    /// <summary>A smouldering red dusk over black rock along a crust road, lava pools and vents glowing by the way, the forge fires kindled as the hero comes, embers drifting and ash bats crossing the sky.</summary>
    public static readonly StageLandscape Caldera = new(
        "Caldera",
        23,
        CalderaStage.Build,
        CalderaStage.PathX,
        LandscapeLights.Caldera,
        LandscapeDressings.Caldera
    );

    /// <summary>For both rift locations: torn land under a violet void, teal crystal light by the fights, rocks floating overhead, the rune ring waking as the hero comes, wisps crossing the sky with the walk.</summary>
    public static readonly StageLandscape Rift = new(
        "Rift",
        29,
        RiftStage.Build,
        RiftStage.PathX,
        LandscapeLights.Rift,
        LandscapeDressings.Rift
    );

    /// <summary>Every landscape, the forest first.</summary>
    public static IReadOnlyList<StageLandscape> All { get; } =
    [Forest, Crypt, Marsh, Dunes, Glacier, Caldera, Rift];
}
