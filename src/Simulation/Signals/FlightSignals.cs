namespace Quantum;

/// <summary>A curve is laid, with a raised handle at each of two fractions of the way.</summary>
public interface ISignalOnInitSpline : ISignal
{
    void OnInitSpline(
        Frame frame, ref BezierSplineComponent spline, FPVector3 startPos, FPVector3 targetPos, FP speed,
        FP p1, FP p1Height, FP p2, FP p2Height);
}

/// <summary>An entity is at the end of its curve. Raised on every tick until the curve is removed or laid anew.</summary>
public interface ISignalOnSplineReachEnd : ISignal
{
    void OnSplineReachEnd(Frame frame, EntityRef entity, ref BezierSplineComponent spline);
}

/// <summary>The lifetime of a projectile is over.</summary>
public interface ISignalOnProjectileExpire : ISignal
{
    void OnProjectileExpire(Frame frame, EntityRef projectileEntity, ref Projectile projectile);
}

/// <summary>A projectile has no hit points left.</summary>
public interface ISignalOnProjectileDeath : ISignal
{
    void OnProjectileDeath(Frame frame, EntityRef projectileEntity, ref Projectile projectile);
}

/// <summary>Raises the signals of projectiles and curves.</summary>
public static class FlightSignals
{
    extension(FrameSignals signals)
    {
        public void OnInitSpline(
            ref BezierSplineComponent spline, FPVector3 startPos, FPVector3 targetPos, FP speed, FP p1, FP p1Height, FP p2, FP p2Height)
        {
            foreach (var handler in signals.Handlers<ISignalOnInitSpline>())
                handler.OnInitSpline(signals.Frame, ref spline, startPos, targetPos, speed, p1, p1Height, p2, p2Height);
        }

        public void OnSplineReachEnd(EntityRef entity, ref BezierSplineComponent spline)
        {
            foreach (var handler in signals.Handlers<ISignalOnSplineReachEnd>())
                handler.OnSplineReachEnd(signals.Frame, entity, ref spline);
        }

        public void OnProjectileExpire(EntityRef projectileEntity, ref Projectile projectile)
        {
            foreach (var handler in signals.Handlers<ISignalOnProjectileExpire>())
                handler.OnProjectileExpire(signals.Frame, projectileEntity, ref projectile);
        }

        public void OnProjectileDeath(EntityRef projectileEntity, ref Projectile projectile)
        {
            foreach (var handler in signals.Handlers<ISignalOnProjectileDeath>())
                handler.OnProjectileDeath(signals.Frame, projectileEntity, ref projectile);
        }
    }
}
