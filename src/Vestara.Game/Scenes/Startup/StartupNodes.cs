/*
 * Carries the references each start-up layout creates to the scene class that wires them together
 * once the tree is built.
 */
using Vestara.Engine.Animation;
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Game.Startup;

namespace Vestara.Game.Scenes.Startup;

public sealed record ConsentNodes(GDPRScript Gdpr, ConsentDialog Dialog, Vestara.Engine.Core.Node Panel, Button Allow, Button Decline);

public sealed record LoadingScreenNodes(Concent Concent, Image Bar, Label Percent, Animator Animation, EnableComponentsInOrder Staging);
