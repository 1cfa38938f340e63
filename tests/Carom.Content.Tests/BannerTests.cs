namespace Carom.Content.Tests;

public class BannerTests
{
    /// <summary>
    /// The character table's banner scale columns are crossed: the game fills its horizontal scale from the column
    /// "banner_h" and its vertical one from "banner_w". A boss drawn twice as wide as high must come out that way.
    /// </summary>
    [Fact]
    public void ABossBannersWidthAndHeightReachTheGamesHorizontalAndVerticalScale()
    {
        using var shop = new Workshop();
        shop.With("tables/characters/Hero.source.csv", "line,rarity,key,class_key,element,race,name,story\n")
            .With("tables/characters/Material.source.csv", "line,first_grade,last_grade,key,class_key,element,race\n")
            .With(
                "tables/characters/Class.source.csv",
                "class_key,class,figure,sound,hp,power,defence,speed,mass,cri_prob,cri_damage\n"
                    + "KnNormal,0,knight,hit,100,100,100,100,100,5,150\n"
            )
            .With(
                "tables/characters/Monster.source.csv",
                "line,grade,key,class_key,element,race,toughness,might,ultimate,passive_1,name,story\n"
                    + "2001,0,dragon,KnNormal,Fire,Drake,100,100,0,0,Dragon,Big.\n"
            )
            .With("tables/characters/BossBanner.source.csv", "key,x,y,w,h,z,invert\ndragon,10,40,0.8,0.4,0,1\n")
            .Build(new CharacterTables());

        var lines = shop.TableText("gamedb", "tables/CharacterInfo.table").Split('\n');
        var header = lines[0].Split(',');
        var dragon = lines[1].Split(',');
        string Cell(string column) => dragon[Array.IndexOf(header, column)];
        Assert.Equal(("0.8", "0.4"), (Cell("banner_h"), Cell("banner_w")));
    }
}
