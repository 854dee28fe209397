namespace Waystation.Game.Content.Agents;

/// <summary>The build of a person on the site, read by <see cref="PersonFrame"/> when their meshes are made: how wide the shoulders and hips are and how much they carry in front.</summary>
public enum PersonFigure
{
    Average = 0,
    Slim = 1,
    Broad = 2,
    Heavy = 3,
}
