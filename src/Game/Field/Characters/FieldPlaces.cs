namespace Greenvine.Game;

/// <summary>Where the field's objects live; either is absent while the area is being built.</summary>
static class FieldPlaces
{
    public static Game_MapArea_Base? CurrentMapArea => Field != null ? Field.GetCurrentMapArea() : null;

    public static SceneObject? MapAreaRoot => Field != null ? Field.GetFieldRootTransform(eAreaKind.MapArea) : null;

    static Game_Field_Manager? Field => Game_Field_Manager.GetInst();
}
