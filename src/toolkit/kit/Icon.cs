namespace Talvorn.Toolkit;

/// <summary>The small pictures of the interface, each served at "Icons/" plus its name.</summary>
public enum Icon
{
    // In full colour.
    Heart, Gold, Crystal, Xp, Creativity, FreePass, Crown, MedalGold, MedalSilver, MedalBronze,
    AdditionalJoker, Reshuffle, Shield, SeeOnce,

    // White, to be tinted.
    SuitSpade, SuitHeart, SuitDiamond, SuitClub, Joker,
    Back, Next, Up, Down, Close, Check, Plus, Minus, Menu, More, Refresh, Lock, Unlock, Info, Help, Warning,
    Play, Cards, Bell, Robot, Person, Friends, Invite, Ladder, Lightning, Eye, Offline, Clock, Exit, Chat, Send,
    Pencil, Picture, Palette, Shop, Trophy, Inbox, Gift, Video, Star, Settings, Music, Sound, Globe, Book,
    Save, Folder, Trash, Cloud, Upload, Download, Share, Link, Camera, Crop, Rotate, Flip, Grid, Swap,
}

public static class IconExtensions
{
    public static Texture Load(this Icon icon) => Resources.Require<Texture>($"Icons/{icon}");
}
