namespace Engine.Tweens;

/// <summary>How a path tween turns its object when asked to face along the path.</summary>
public enum PathOrientation
{
    /// <summary>Never turns the object.</summary>
    Ignore,

    /// <summary>Tilts about the view axis to follow the slope; the object never turns upside down.</summary>
    SideScroller2D,

    /// <summary>Turns about the view axis so that the object's up axis points where it is heading.</summary>
    TopDown2D,

    /// <summary>Turns so that the object's forward axis points where it is heading, its up axis kept towards world up.</summary>
    Full3D,
}
