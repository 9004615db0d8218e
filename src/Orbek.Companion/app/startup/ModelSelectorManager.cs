using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Engine.Animation;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Startup;

/// <summary>The chooser of the first start: the model picked is stored once the rider has confirmed it.</summary>
public sealed class ModelSelectorManager : Component
{
    public const string ANIMATOR_ACTIVATED = "popupActivated";

    private static readonly Dictionary<Bikes, string> bikesToNotificationKeys = new()
    {
        [Bikes.KVARA_MY2015] = NotificationsNames.InvokeModel_KVARA_MY2015_ConfirmPopup,
        [Bikes.TESMO_K8_MY2015] = NotificationsNames.InvokeModel_TESMO_K8_MY2015_ConfirmPopup,
        [Bikes.KVARA_MY2017] = NotificationsNames.InvokeModel_KVARA_MY2017_ConfirmPopup,
        [Bikes.TESMO_K8_MY2017] = NotificationsNames.InvokeModel_TESMO_K8_MY2017_ConfirmPopup,
        [Bikes.ZEFRA_2015] = NotificationsNames.InvokeModel_ZEFRA_2015_ConfirmPopup,
        [Bikes.TESMO_125] = NotificationsNames.InvokeModel_TESMO_125_ConfirmPopup,
        [Bikes.GORVATH_900] = NotificationsNames.InvokeModel_GORVATH900_ConfirmPopup,
        [Bikes.MALVESSA_900] = NotificationsNames.InvokeModel_MALVESSA900_ConfirmPopup,
        [Bikes.GORVATH_900_NAVI] = NotificationsNames.InvokeModel_GORVATH900_NAVI_ConfirmPopup,
    };

    private Bikes model;

    private AnimationStateMachine animator => Owner.Get<AnimationStateMachine>();

    /// <param name="model">A <see cref="Bikes"/> value from 1 to 9.</param>
    public void OnSelection(int model)
    {
        this.model = (Bikes)model;
        this.Post(bikesToNotificationKeys[this.model]);
    }

    protected override void OnStart()
    {
        this.Subscribe(NotificationsNames.InvokeModelSelector, nameof(ModelSelectorEvent));
        this.Subscribe(NotificationsNames.ModelConfirmed, nameof(ModelConfirmedEvent));
    }

    private void ModelSelectorEvent() => animator.SetBool(ANIMATOR_ACTIVATED, true);

    private void ModelConfirmedEvent()
    {
        Options_Manager.Instance.SetBikeModel(model);
        animator.SetBool(ANIMATOR_ACTIVATED, false);
        this.Post(NotificationsNames.BackgroundModelConfirmed);
    }
}
