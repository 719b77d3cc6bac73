namespace ThreeKeys.Platform.Navigation;

/// <summary>A rectangle of grid cells: the first cell and how many along X and Z.</summary>
public readonly record struct CellRect(int x, int z, int width, int depth);
