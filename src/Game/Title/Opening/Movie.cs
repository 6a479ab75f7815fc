namespace Greenvine.Game;

/// <summary>A movie as the desktop plays it: still pictures with a slow camera, captions and a track.</summary>
public class Movie : Asset
{
    /// <summary>One picture of 16:9, which zooms towards a point while its caption shows.</summary>
    public class Shot
    {
        public Texture Picture;
        public string Caption = "";
        public float Seconds;
        public Vector2 Focus;
        public float ZoomFrom = 1;
        public float ZoomTo = 1;
    }

    public List<Shot> Shots = [];
    public eMusicID Music = eMusicID.None;
}
