using Marrowick.Content.Models.Scenery;

namespace Marrowick.Content.Stages;

/// <summary>
/// Every landscape a location's stages stand in, each with its own set, light and dressing, and its fights' frames:
/// each fight stands its line-ups as near as lets the widest and tallest of them, with their bars, stay in the open
/// part of the stage view (clear of the top row and the element chart in its corner). The stages of a location
/// start one fight apart, so crowds of four and five stand on the fourth to sixth fights, the boss on the seventh,
/// where the arenas fight too; the rifts fight on the sixth and seventh.
/// </summary>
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
        LandscapeDressings.Forest,
        [
            new(4.5f, 3f),
            new(4.75f, 1.5f),
            new(5f, 1f),
            new(4.75f, 2.5f),
            new(6.75f, -2.5f),
            new(6.75f, -2.5f),
            new(7.25f, -3f),
            new(7.25f, -3f),
        ]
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
        LandscapeDressings.Crypt,
        [
            new(4.5f, 3f),
            new(5.5f, 3f),
            new(5.75f, 2f),
            new(7.25f, -3f),
            new(7.25f, -3f),
            new(5f, 2.5f),
            new(6.75f, -2.5f),
            new(6.75f, -2.5f),
        ]
    );

    /// <summary>A damp green dusk along a boardwalk, mist lying in the pools, swamp lanterns whose ford lights kindle as the hero comes, crows crossing the sky with the walk.</summary>
    public static readonly StageLandscape Marsh = new(
        "Marsh",
        13,
        MarshStage.Build,
        MarshStage.PathX,
        LandscapeLights.Marsh,
        LandscapeDressings.Marsh,
        [
            new(4.5f, 3f),
            new(5.5f, 0.5f),
            new(5.25f, 1f),
            new(6.25f, -0.5f),
            new(8f, -4f),
            new(8.75f, -3f),
            new(8f, -4f),
            new(8f, -4f),
        ]
    );

    /// <summary>A blazing noon over sand along a road of slabs, heat haze on the horizon, torches by the fights and the oasis torches lit as the hero comes, vultures crossing the sky with the walk.</summary>
    public static readonly StageLandscape Dunes = new(
        "Dunes",
        17,
        DunesStage.Build,
        DunesStage.PathX,
        LandscapeLights.Dunes,
        LandscapeDressings.Dunes,
        [
            new(5f, 1f),
            new(5.75f, 2.5f),
            new(5.25f, 1f),
            new(6.5f, -1f),
            new(7.25f, -3f),
            new(8.5f, -2f),
            new(7f, -2.5f),
            new(7f, -2.5f),
        ]
    );

    /// <summary>A cold clear morning over snow along a trodden track, blue shade and white haze, warm braziers by the fights and the shrine's crystals lit as the hero comes, snowflakes drifting by the camera.</summary>
    public static readonly StageLandscape Glacier = new(
        "Glacier",
        19,
        GlacierStage.Build,
        GlacierStage.PathX,
        LandscapeLights.Glacier,
        LandscapeDressings.Glacier,
        [
            new(5.75f, 2f),
            new(5.75f, 1.5f),
            new(5.5f, 0.5f),
            new(7.5f, -3.5f),
            new(8f, -3f),
            new(8.75f, 1f),
            new(7.25f, -3f),
            new(7.25f, -3f),
        ]
    );

    /// <summary>A smouldering red dusk over black rock along a crust road, lava pools and vents glowing by the way, the forge fires kindled as the hero comes, embers drifting and ash bats crossing the sky.</summary>
    public static readonly StageLandscape Caldera = new(
        "Caldera",
        23,
        CalderaStage.Build,
        CalderaStage.PathX,
        LandscapeLights.Caldera,
        LandscapeDressings.Caldera,
        [
            new(5.25f, 4f),
            new(5.25f, 2f),
            new(5.75f, 0.5f),
            new(6.5f, -1f),
            new(6.75f, -2.5f),
            new(7.75f, -3f),
            new(7.25f, -3f),
            new(7.25f, -3f),
        ]
    );

    /// <summary>For both rift locations: torn land under a violet void, teal crystal light by the fights, rocks floating overhead, the rune ring waking as the hero comes, wisps crossing the sky with the walk.</summary>
    public static readonly StageLandscape Rift = new(
        "Rift",
        29,
        RiftStage.Build,
        RiftStage.PathX,
        LandscapeLights.Rift,
        LandscapeDressings.Rift,
        [
            new(7f, -2.5f),
            new(7f, -2.5f),
            new(7f, -2.5f),
            new(7f, -2.5f),
            new(7f, -2.5f),
            new(7f, -2.5f),
            new(7.25f, -3f),
            new(7.25f, -3f),
        ]
    );

    /// <summary>Every landscape, the forest first.</summary>
    public static IReadOnlyList<StageLandscape> All { get; } =
    [Forest, Crypt, Marsh, Dunes, Glacier, Caldera, Rift];
}
