using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Hosting;

/// <summary>A part of the engine stepped at fixed points of the frame: input, animation, layout and drawing.</summary>
public abstract class EngineSystem
{
    /// <summary>Systems run in ascending order within each point of the frame.</summary>
    public virtual int Order => 0;

    /// <summary>After the input events of the frame are known.</summary>
    public virtual void Input(Runtime runtime) { }

    /// <summary>After routines: animators and particles.</summary>
    public virtual void Animate(Runtime runtime) { }

    /// <summary>After the late calls.</summary>
    public virtual void Layout(Runtime runtime) { }

    /// <summary>Draws into the frame's list.</summary>
    public virtual void Render(Runtime runtime, DrawList frame) { }

    /// <summary>When the engine stops.</summary>
    public virtual void Shutdown(Runtime runtime) { }
}
