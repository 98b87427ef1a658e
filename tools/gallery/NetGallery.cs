/*
 * Loads the network waiting window alone and photographs it after 0.7 seconds.
 */
namespace Plumtrack.Tools;

static class NetGallery
{
    [Gallery]
    static void Waiting(GameDriver game)
    {
        game.Load(() => Kit.TopLayer(NetReqWindow.Layout()));
        NetReqWindow.Self.Show();
        game.Wait(0.7f).Shot();
    }
}
