using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Menu.Garage;

namespace Curbside.Game.Menu.Customise;

// The featured offers: one card of each kind for a video, shown while the vehicle on show lacks it.
public sealed partial class CustomiseModule
{
    /// <summary>The card each featured offer gives now: the decal's may be set by the scene before; 0 means the default.</summary>
    int FeaturedCard(CustomiseSection p)
    {
        var cross = CrossScene.Of(Engine);
        return p.Kind switch
        {
            CardKind.Decal => cross.FeaturedDecal == 0 ? p.Featured : cross.FeaturedDecal,
            CardKind.Flag => cross.FeaturedFlag == 0 ? p.Featured : cross.FeaturedFlag,
            _ => p.Featured,
        };
    }

    /// <summary>Each featured offer shows while the shown vehicle lacks its card.</summary>
    public void RefreshFeatured()
    {
        try
        {
            Rims.FeaturedOffer.SetActive(!Owns(Rims, Rims.Featured));
            Flags.FeaturedOffer.SetActive(!Owns(Flags, Flags.Featured));
            Paint.FeaturedOffer.SetActive(!Owns(Paint, Paint.Featured));
            Decals.FeaturedOffer.SetActive(!Owns(Decals, FeaturedCard(Decals)));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ShowFeaturedPicture(CustomiseSection p)
    {
        var cross = CrossScene.Of(Engine);
        if (p.Kind == CardKind.Decal)
        {
            cross.FeaturedDecal = p.Featured;
            if (cross.FeaturedDecal < DecalPictures.Count) FeaturedDecalPicture.Picture = DecalPictures[cross.FeaturedDecal];
        }
        else
        {
            cross.FeaturedFlag = p.Featured;
            if (cross.FeaturedFlag < FlagPictures.Count) FeaturedFlagPicture.Picture = FlagPictures[cross.FeaturedFlag];
        }
    }

    public void AskFeaturedPaint() => videos.Ask(Paint.FeaturedVideo);
    public void AskFeaturedRims() => videos.Ask(Rims.FeaturedVideo);
    public void AskFeaturedDecal() => videos.Ask(Decals.FeaturedVideo);
    public void AskFeaturedFlag() => videos.Ask(Flags.FeaturedVideo);

    /// <summary>A featured offer's video paid: its card is the shown vehicle's, chosen and shown.</summary>
    public void PayFeatured(CardKind kind)
    {
        try
        {
            var p = Of(kind);
            int card = FeaturedCard(p);
            // A colour or a rim becomes the tapped card too; a graphic's close still knows what was tried.
            if (!p.IsGraphic) Selected = card;
            if (kind == CardKind.Paint) TakeOffGraphic(Flags, reset: true);
            Grant(p, card, featured: true);
            RefreshFeatured();
            if (kind == CardKind.Decal) ShowFeaturedPicture(p);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
