/*
 * Passes the platform's properties and calls straight to one wrapped platform, so a subclass
 * changes a single behaviour by overriding that member alone. A wrapper is itself an IPlatform, so
 * wrappers can be stacked, and a call travels inward until an override stops it.
 */
using System.Numerics;

namespace Tolvek.Engine;

/// <summary>A platform that hands every call to another one; a wrapper overrides only what it changes.</summary>
public abstract class PlatformWrapper(IPlatform inner) : IPlatform
{
    /// <summary>
    /// Calls made through this skip the wrapper's own overrides.
    /// </summary>
    public IPlatform Inner => inner;

    /// <summary>
    /// Read from the inner platform at each access, with nothing cached here.
    /// </summary>
    public virtual bool IsHeadless => inner.IsHeadless;
    public virtual Size WindowSize => inner.WindowSize;
    public virtual Size DisplaySize => inner.DisplaySize;
    public virtual bool IsFullscreen => inner.IsFullscreen;
    public virtual bool HasTouch => inner.HasTouch;
    public virtual bool CloseRequested => inner.CloseRequested;
    public virtual double Now => inner.Now;
    public virtual DateTime LocalNow => inner.LocalNow;
    public virtual IAudioDevice Audio => inner.Audio;

    /// <summary>
    /// Overrides act only on calls that enter through the wrapper: overriding WindowSize, say, does
    /// not alter the size the inner Present works with.
    /// </summary>
    public virtual void SetResolution(int width, int height, bool fullscreen) => inner.SetResolution(width, height, fullscreen);
    public virtual void ToggleFullscreen() => inner.ToggleFullscreen();
    public virtual void PollInput(List<InputEvent> events) => inner.PollInput(events);
    public virtual void Present(DrawList frame) => inner.Present(frame);
    public virtual void Prepare(Sprite sprite) => inner.Prepare(sprite);
    public virtual void Rehearse(DrawList frame) => inner.Rehearse(frame);
    public virtual Vector2 MeasureText(string text, float fontSize) => inner.MeasureText(text, fontSize);
    public virtual void OpenUrl(string url) => inner.OpenUrl(url);
    public virtual void RequestQuit() => inner.RequestQuit();
    public virtual bool SaveScreenshot(string path) => inner.SaveScreenshot(path);

    /// <summary>Frees what the wrapper holds of its own, before the platform it wraps.</summary>
    protected virtual void DisposeOwn() { }

    /// <summary>
    /// Not virtual, so subclasses put their cleanup in DisposeOwn; disposing the wrapper also ends
    /// the inner platform.
    /// </summary>
    public void Dispose()
    {
        // Runs while the inner platform is still alive, so the cleanup may call it.
        DisposeOwn();
        inner.Dispose();
        // Matters only to a subclass that adds a finalizer.
        GC.SuppressFinalize(this);
    }
}
