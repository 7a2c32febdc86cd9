namespace Marrowick.Game.Framework.Assets;

public abstract partial class LazyAsset
{
    /// <summary>The type-free part of a handle: completion, waiting listeners and the holder count.</summary>
    public abstract class Handle
    {
        public bool done { get; private set; }

        /// <summary>The failure a loader reported; a handle with an error counts as completed.</summary>
        public Exception? error { get; private set; }

        protected List<ILazyListener>? pending;

        public int refCount { get; private set; }

        public abstract void Load();

        public abstract void Unload();

        public abstract void OnLoaded(object? asset);

        public static void Acquire(Handle handle, ILazyListener? listener) =>
            handle.Acquire(listener);

        public static void Release(Handle handle, ILazyListener? listener) =>
            handle.Release(listener);

        public void Acquire(ILazyListener? listener)
        {
            refCount++;
            if (listener != null)
            {
                if (done)
                    listener.OnLazyLoaded(this);
                else
                    (pending ??= new()).Add(listener);
            }
            if (refCount == 1)
                Load();
        }

        public void Release(ILazyListener? listener)
        {
            if (refCount <= 0)
                return;
            if (listener != null)
                pending?.Remove(listener);
            refCount--;
            if (refCount == 0)
                Unload();
        }

        public static void NotifyComplete(Handle handle, object? asset)
        {
            handle.OnLoaded(asset);
            handle.error = null;
            handle.done = true;
            handle.TellPending();
        }

        public static void NotifyComplete(Handle handle, Exception error)
        {
            handle.error = error;
            handle.done = true;
            handle.TellPending();
        }

        void TellPending()
        {
            if (pending == null)
                return;
            // Listeners may acquire or release during their call, so the list is read afresh at every step.
            for (int i = 0; i < pending.Count; i++)
                pending[i].OnLazyLoaded(this);
            pending.Clear();
            pending = null;
        }
    }
}

public abstract partial class LazyAsset<T>
{
    /// <summary>The shared handle of one lazy asset: the loaded asset and who holds it.</summary>
    public new sealed class Handle : LazyAsset.Handle
    {
        internal Handle(LazyAsset<T> lazyAsset) => this.lazyAsset = lazyAsset;

        public LazyAsset<T>? lazyAsset { get; private set; }

        /// <summary>None before the load, after the unload, or when the loader found nothing of the class.</summary>
        public T? asset { get; private set; }

        public override void Load() =>
            lazyAsset!.loader!.LoadAsset(this, lazyAsset.path, typeof(T));

        public override void OnLoaded(object? loaded) => asset = loaded as T;

        public override void Unload()
        {
            var owner = lazyAsset!;
            owner.loader!.UnloadAsset(asset);
            owner.OnUnload();
            lazyAsset = null;
            asset = null;
        }
    }
}
