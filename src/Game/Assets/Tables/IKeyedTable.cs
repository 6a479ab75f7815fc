namespace Greenvine.Game;

/// <summary>A table whose key map has to be built once its records are loaded.</summary>
public interface IKeyedTable
{
    void MakeMap();
}
