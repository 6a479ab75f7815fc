namespace Greenvine.Game;

/// <summary>Layer numbers and camera masks.</summary>
public static class Layers
{
    public const int UI = (int)eLayerKind.Widget_Scene;
    public const int Dialog = (int)eLayerKind.Widget_Dialog;
    public const int CommonUI = (int)eLayerKind.Widget_Common;
    public const int System = (int)eLayerKind.System;

    /// <summary>The seven layers from <see cref="UI"/> to <see cref="CommonUI"/>.</summary>
    public const int WidgetMask = 0x7F << UI;

    /// <summary>What a scene's 3D camera draws.</summary>
    public const int WorldMask = ~(WidgetMask | 1 << System | 1 << (int)eLayerKind.Hidden | 1 << (int)eLayerKind.RaderMap);
}
