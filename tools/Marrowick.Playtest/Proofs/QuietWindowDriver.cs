using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Proofs;

/// <summary>Plays in the real window and keeps no pictures.</summary>
sealed class QuietWindowDriver(Tour.DrivenHost host, Runtime runtime) : FightDriver(runtime)
{
    protected override void Enqueue(InputEvent e) => host.Enqueue(e);

    public override void Shot(string name) { }
}
