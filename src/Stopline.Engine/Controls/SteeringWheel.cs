using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// An on-screen steering wheel: dragging a pointer round its centre turns it, up to <see cref="MaxAngle"/> degrees
/// each way, and letting go springs it back. Keys and sticks turn it through <see cref="IAxisInput"/>. Its rim
/// <see cref="Marker"/> shows the turn. <see cref="Value"/> is the steering from -1 (left) to 1 (right).
/// </summary>
public sealed class SteeringWheel : Behaviour, IPointerHandler, IAxisInput
{
    private float _axis;
    private float _pointerAngle;
    private int _pointersHeld;

    /// <summary>Wheel angle in degrees; positive is clockwise (a right turn).</summary>
    public float Angle { get; private set; }

    public float MaxAngle { get; set; } = 180f;

    /// <summary>Degrees per second at which the wheel springs back or follows a key.</summary>
    public float ReturnSpeed { get; set; } = 540f;

    /// <summary>A small element moved round the rim to show the wheel's angle, or null.</summary>
    public RectTransform? Marker { get; set; }

    /// <summary>Distance of the marker from the wheel's centre in canvas units.</summary>
    public float MarkerRadius { get; set; } = 80f;

    public float Value => MaxAngle > 0 ? Math.Clamp(Angle / MaxAngle, -1, 1) : 0;

    public bool IsHeld => _pointersHeld > 0;

    public void SetAxis(float value) => _axis = Math.Clamp(value, -1, 1);

    void IPointerHandler.OnPointerDown(Pointer pointer)
    {
        _pointersHeld++;
        _pointerAngle = AngleOf(pointer.Position);
    }

    void IPointerHandler.OnPointerDrag(Pointer pointer)
    {
        var now = AngleOf(pointer.Position);
        Angle = Math.Clamp(Angle + MathX.DeltaAngle(_pointerAngle, now), -MaxAngle, MaxAngle);
        _pointerAngle = now;
    }

    void IPointerHandler.OnPointerUp(Pointer pointer, bool over) => _pointersHeld = Math.Max(0, _pointersHeld - 1);

    protected internal override void Update()
    {
        if (!IsHeld) Angle = MathX.MoveTowards(Angle, _axis * MaxAngle, ReturnSpeed * World.Time.UnscaledDeltaTime);
        if (Marker is null) return;
        var a = Angle * MathX.Deg2Rad;
        Marker.AnchoredPosition = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * MarkerRadius;
    }

    protected internal override void OnDisable()
    {
        _pointersHeld = 0;
        _axis = 0;
        Angle = 0;
    }

    /// <summary>Clockwise screen angle of a canvas point around the wheel's centre (canvas y points down).</summary>
    private float AngleOf(Vector2 p)
    {
        var c = World.UI.RectOf(GameObject).Center;
        return MathF.Atan2(p.Y - c.Y, p.X - c.X) * MathX.Rad2Deg;
    }
}
