namespace PopVoyage.Game.Hints;

/// <summary>Where an aim ends: degrees right of straight up, the free grid cell the shot settles in, and whether it bounced off a wall.</summary>
public readonly record struct Landing(float Degrees, int Row, int Col, bool Banked);
