namespace Tolvek.Game;

/// <summary>The map panel: each time it opens, every discovered region's picture is switched on; none is ever switched off.</summary>
public sealed class ShowMap : Behaviour
{
    public const string FARM = ProgressKeys.FarmMap, MEADOW = ProgressKeys.MeadowMap, CAVE = ProgressKeys.CaveMap, SOLDIER_BUILDING = ProgressKeys.SoldierBuildingMap,
        SLIDER = "SliderMap", THEATHER = "TheatherMap", LAKE = "LakeMap";

    public SceneObject? farm, meadow, cave, soldierBuilding, slider, theather, lake;

    protected override void OnEnabled()
    {
        Show(FARM, farm);
        Show(MEADOW, meadow);
        Show(CAVE, cave);
        Show(SOLDIER_BUILDING, soldierBuilding);
        Show(SLIDER, slider);
        Show(THEATHER, theather);
        Show(LAKE, lake);
    }

    private void Show(string key, SceneObject? region)
    {
        if (Prefs.GetInt(key) == 1) region!.SetActive(true);
    }
}
