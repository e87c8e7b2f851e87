using Microsoft.Xna.Framework.Graphics;

namespace Cindervale.Desktop.Drawing;

/// <summary>
/// Binds render targets without the framework's per-call binding array, so steady frames allocate nothing.
/// </summary>
internal sealed class TargetBinder(GraphicsDevice device)
{
    private readonly Dictionary<RenderTarget2D, RenderTargetBinding[]> _bindings = new(ReferenceEqualityComparer.Instance);

    public void Bind(RenderTarget2D target)
    {
        if (!_bindings.TryGetValue(target, out var binding))
        {
            _bindings[target] = binding = [new RenderTargetBinding(target)];
        }

        device.SetRenderTargets(binding);
    }

    /// <summary>Back to the window's buffer.</summary>
    public void Unbind() => device.SetRenderTargets(null);

    /// <summary>Forgets a target that is being disposed.</summary>
    public void Forget(RenderTarget2D target) => _bindings.Remove(target);
}
