/*
 * Draws the shared sprite field with one SpriteBatch into an offscreen target. The constructor
 * brings up the graphics device and makes the resources; after that the caller calls Draw directly
 * for each time, outside the library's game loop.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Greenvine.Peers;

/// <summary>The sprites drawn by MonoGame's SpriteBatch into a render target, blended as premultiplied colour.</summary>
sealed class MonoGamePeer : Game, IPeer
{
    RenderTarget2D? target;
    Texture2D? disc;
    SpriteBatch? batch;

    public MonoGamePeer()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = SpriteField.Width,
            PreferredBackBufferHeight = SpriteField.Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        // GraphicsDevice is there only once the game is initialised, which the first frame sees
        // to, so the resources below must come after it.
        RunOneFrame();
        target = new RenderTarget2D(GraphicsDevice, SpriteField.Width, SpriteField.Height);
        disc = new Texture2D(GraphicsDevice, SpriteField.Side, SpriteField.Side);
        disc.SetData(SpriteField.DiscTexels());
        batch = new SpriteBatch(GraphicsDevice);
    }

    public void Draw(float time)
    {
        const float Half = SpriteField.Side / 2f;
        GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (var index = 0; index < SpriteField.Sprites; index++)
        {
            var (x, y) = SpriteField.Place(index, time);
            // Turns a centre with y up into a top left corner with y down: (-630, -350) becomes
            // (640 - 630 - 16, 360 + 350 - 16) = (-6, 694).
            batch.Draw(disc, new Vector2(SpriteField.Width / 2f + x - Half, SpriteField.Height / 2f - y - Half), Color.White);
        }

        batch.End();
        NativeGl.Finish();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The resources go before the base call, which disposes of the device they belong to.
            batch?.Dispose();
            disc?.Dispose();
            target?.Dispose();
        }

        base.Dispose(disposing);
    }
}
