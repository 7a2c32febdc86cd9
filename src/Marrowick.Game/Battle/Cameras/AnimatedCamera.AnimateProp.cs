/*
 * Holds one object's start and target heights for the opening flight, which first puts it at the
 * start, then moves it by shares of the distance and finally sets the target exactly.
 */
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Cameras;

public sealed partial class AnimatedCamera
{
    /// <summary>One HUD part that slides vertically from a start height to where the scene put it.</summary>
    public sealed class AnimateProp
    {
        public readonly SceneObject m_obj;
        public readonly float m_startVal;
        public readonly float m_targetVal;
        public readonly float m_distance;
        public readonly int m_dir;

        public AnimateProp(SceneObject obj, float startVal, int dir)
        {
            m_obj = obj;
            m_startVal = startVal;
            // Read at construction, so the object must still stand at its final height then.
            m_targetVal = obj.Transform.Position.Y;
            m_distance = MathF.Abs(m_targetVal - startVal);
            m_dir = dir;
        }

        public void SetHeight(float y)
        {
            // The object may be destroyed during the flight; its slide then simply stops.
            if (!m_obj.Exists())
                return;
            var p = m_obj.Transform.Position;
            m_obj.Transform.Position = p with { Y = y };
        }

        public void Move(float dy)
        {
            if (m_obj.Exists())
                SetHeight(m_obj.Transform.Position.Y + dy);
        }
    }
}
