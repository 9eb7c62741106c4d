/*
 * Assembles the world side of the team battle and stores its transforms on the stage manager and
 * the spawner manager. Build first makes the camera rig and hangs the camera, the markers and the
 * enemy layouts on it. Backdrops then lays a row of tiles in the world and hands it to a
 * BackdropLoop, and Team puts the units on the ally markers. Team must come last, because it reads
 * marker arrays that Build has filled.
 */
using System.Globalization;
using Kelbrin.Content.Art;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The field of the team battle: the camera rig with the camera, the markers and the two enemy layouts (all
/// pan with the rig), the endless row of backdrops, and the team standing on its places.</summary>
internal static class StageField
{
    /// <summary>
    /// Must stay even. Tiles alternate between plain and mirrored, so with three of them a plain
    /// tile 0 moved to the end would land beside the plain tile 2.
    /// </summary>
    public const int BackdropTiles = 4;
    /// <summary>
    /// Below the default order of 0, so the backdrop is drawn behind sprites that keep the default.
    /// </summary>
    public const int BackdropOrder = -30;

    public static void Build(N_StageManager manager, N_EnemySpawnerManager spawners)
    {
        var rig = new GameObject("CameraRig").transform;
        var camera = SceneKit.MainCamera(new Color(0.52f, 0.74f, 0.9f, 1f));

        // The pan moves the rig; the camera keeps the size of the wider field instead of following the screen.
        if (camera.TryGetComponent<CameraScaler>(out var scaler) && scaler)
        {
            Object.Destroy(scaler!);
        }

        camera.orthographicSize = StageLayout.CameraSize;
        camera.transform.SetParent(rig, false);
        camera.transform.localPosition = new Vector3(0f, 0f, StageLayout.CameraDepth);
        manager.myCam = rig;

        manager.StageStartPos_tf = Marker(rig, "StageStartPos", StageLayout.StartPos);
        manager.StageEndPos_tf = Marker(rig, "StageEndPos", StageLayout.EndPos);
        manager.AlliesStartPos = Markers(rig, "AlliesStartPos", StageLayout.AllyPlaces);
        manager.AllyDinosStartPos = Markers(rig, "AllyDinosStartPos", StageLayout.TowerPlaces);

        // The beetle layouts decide the number of spawners. The toad layouts are read with the
        // same index, so they need at least as many entries.
        spawners.mySpawners = new N_EnemySpawner[StageLayout.Beetles.Length];
        for (var i = 0; i < spawners.mySpawners.Length; i++)
        {
            var layout = new GameObject("N_EnemySpawner" + i.ToString(CultureInfo.InvariantCulture));
            layout.transform.SetParent(rig, false);
            var spawner = layout.AddComponent<N_EnemySpawner>();
            spawner.enemy0_tf = Markers(layout.transform, "Enemy00Points", StageLayout.Beetles[i]);
            spawner.enemy1_tf = Markers(layout.transform, "Enemy01Points", StageLayout.Toads[i]);
            spawners.mySpawners[i] = spawner;
        }

        Backdrops();
        Team(manager);
    }

    private static void Backdrops()
    {
        // The row has no parent, so it does not move with the rig; the camera pans across it.
        var row = new GameObject("Backdrops");
        var loop = row.AddComponent<BackdropLoop>();
        loop.tiles = new Transform[BackdropTiles];
        loop.tileWidth = BattleArt.WidthUnits;
        // The tile's right edge measured from its origin. Mirroring flips the picture about the
        // origin, so its right edge then lies at -Left, as the next line has it.
        loop.tileRight = BattleArt.WidthUnits + BattleArt.Left;
        loop.mirroredRight = -BattleArt.Left;
        // The orthographic size is half the view's height, so this is half its width at 16:9.
        loop.viewHalfWidth = StageLayout.CameraSize * 16f / 9f;
        // Falls back to map 0 when there is no live state object, and holds an out-of-range map
        // number to the nearest valid one. It needs at least one theme, since Math.Clamp throws
        // when the maximum is below the minimum.
        var map = Math.Clamp(ControlTowerScript.instance is { } state && state ? state.mapImg : 0, 0, MapTheme.All.Count - 1);
        var sprite = Resources.Load<Sprite>(BattleArt.BackdropPrefix + map.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < BackdropTiles; i++)
        {
            var tile = new GameObject("Backdrop" + i.ToString(CultureInfo.InvariantCulture));
            tile.transform.SetParent(row.transform, false);

            // The ground's front edge sits below the view and the horizon in its upper third. A mirrored tile
            // covers the same span as an unmirrored one would, and an even count keeps the alternation as tiles
            // move on.
            var mirrored = i % 2 == 1;
            // The edge where tile i's picture begins; the origin is then chosen so that both kinds
            // of tile start there. For illustration, with a width of 40 and Left of -10, tile 0
            // has its origin at -30 and covers -40 to 0, and mirrored tile 1 has its origin at 30
            // and covers 0 to 40.
            var left = (i * BattleArt.WidthUnits) - 30f + BattleArt.Left;
            var origin = mirrored ? left + BattleArt.WidthUnits + BattleArt.Left : left - BattleArt.Left;
            tile.transform.localPosition = new Vector3(origin, 0f, 60f);
            tile.transform.localScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
            var look = tile.AddComponent<SpriteRenderer>();
            look.sprite = sprite;
            look.sortingOrder = BackdropOrder;
            loop.tiles[i] = tile.transform;
        }
    }

    /// <summary>
    /// The place numbers in the layout are indexes into the marker arrays, so each must be smaller
    /// than the number of markers.
    /// </summary>
    private static void Team(N_StageManager manager)
    {
        foreach (var (kind, place) in StageLayout.Team)
        {
            Unit(kind, manager.AlliesStartPos[place]);
        }

        foreach (var place in StageLayout.Towers)
        {
            Unit("AllyTower", manager.AllyDinosStartPos[place]);
        }
    }

    /// <summary>
    /// Puts a copy of the template at the marker's world position without parenting it, so the unit
    /// stays where it is when the rig pans. If the template cannot be loaded, the place stays empty
    /// and no error is raised.
    /// </summary>
    private static void Unit(string kind, Transform place)
    {
        if (Resources.Load<GameObject>(TeamBattleTemplates.Ally(kind)) is not { } template || !template)
        {
            return;
        }

        var unit = Object.Instantiate(template);
        unit.name = kind;
        unit.transform.position = place.position;
        // Called after the position is set, because assigning the whole position would overwrite
        // any depth given before.
        UsefulManager.ZposByYpos(unit);
    }

    private static Transform Marker(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at.x, at.y, 0f);
        return go.transform;
    }

    /// <summary>
    /// Keeps the order of the places, so markers[i] stands for places[i]. The group object stays at
    /// its parent's origin, which leaves the places as offsets from that parent.
    /// </summary>
    private static Transform[] Markers(Transform parent, string name, Vector2[] places)
    {
        var group = new GameObject(name).transform;
        group.SetParent(parent, false);
        var markers = new Transform[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            markers[i] = Marker(group, name + i.ToString(CultureInfo.InvariantCulture), places[i]);
        }

        return markers;
    }
}
