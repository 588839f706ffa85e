namespace Stopline.Game;

/// <summary>The driving views the camera key cycles through, in order; stored as <see cref="StoredKeys.CameraView"/>.</summary>
public enum CameraView
{
    Chase,
    Cab,
    FarChase,
}
