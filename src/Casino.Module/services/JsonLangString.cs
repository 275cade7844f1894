/*
 * Keeps a compile-time inventory of text keys, while the live texts come from the JSON sheet that
 * LanguageSelectManager.ChangeLanguage loads into its dictionary. Lookups there, through
 * GetJsonFileText or UpdateText, compare the whole key ordinally, so letter case, underscores and
 * digits in a name all count. Adding a field here brings no text: the sheet of each language must
 * carry the key too, or the lookup gives "" or the caller's fallback. The fields stand in ordinal
 * order (capitals, then underscore, then small letters, with digits before them all), which shows
 * where a new key belongs.
 */
namespace Casino.Utilities;

/// <summary>
/// The key set of the language sheets, one text field per key, named exactly after it. Nothing
/// reads or writes it; it lists in one place every key the games may ask for.
/// </summary>
public class JsonLangString
{
    /// <summary>
    /// The capital C belongs to the key: asking the table for "content_min" does not find an entry
    /// stored as "Content_min". Its counterpart content_max starts with a small letter and
    /// therefore stands far below, so neither name can be made from the other by swapping the
    /// ending.
    /// </summary>
    public string? Content_min;

    /// <summary>
    /// The digits at the end are part of the key. A caller that holds only the number 65382 finds
    /// nothing in the table; it needs the complete name.
    /// </summary>
    public string? IP_address_outof_US_states_65382;

    public string? TopBG_Header_BalanceText;

    public string? TopBG_Header_BetText;

    public string? TopBG_Header_WinText;

    /// <summary>
    /// A key apart from you_have_won_text and you_won_amount_1714; the ordinal comparison also
    /// keeps it distinct from a lower-case "you_won".
    /// </summary>
    public string? YOU_WON;

    public string? accept_button_text;

    public string? account_not_verified_1103;

    public string? account_self_excluded_1102;

    public string? account_suspended_1101;

    /// <summary>
    /// Comes before alert_popup_noButton because a capital P sorts ahead of a small n. The casing
    /// varies within this group, so copy each name exactly.
    /// </summary>
    public string? alert_popup_Panel;

    public string? alert_popup_noButton;

    public string? alert_popup_okButton;

    public string? alert_popup_yesButton;

    public string? ambient_sound_text;

    public string? apply_text;

    public string? apply_to_all_text;

    public string? auto_spin_text;

    public string? back_text;

    public string? balance_text;

    public string? bet_amount_out_of_range_40390;

    public string? bet_limit_layout_heading;

    public string? bet_limit_layout_left_heading;

    public string? bet_limit_layout_right_heading;

    public string? bet_per_line_text;

    public string? bet_settings_text;

    public string? bet_text;

    public string? bet_type_basket;

    public string? bet_type_column;

    public string? bet_type_corner;

    public string? bet_type_dozen;

    public string? bet_type_hi_lo;

    public string? bet_type_odd_even;

    public string? bet_type_red_black;

    public string? bet_type_six_lines;

    public string? bet_type_split;

    public string? bet_type_straight;

    public string? bet_type_street;

    public string? bet_type_zero;

    public string? big_win_text;

    public string? black_text;

    public string? blackjack_pays_text;

    public string? bonus_expired_4001;

    public string? cancel_text;

    public string? card_gamble_text;

    public string? checking_for_blackjack_text;

    public string? clear_button_text;

    public string? close_text;

    public string? collect_text;

    public string? coloured_pair_text;

    public string? congratulations_text;

    public string? content_max;

    /// <summary>
    /// Numbers in this group run from 1 to 17 without padding, so "content_rule_01_text" would
    /// miss. Rules 10 to 17 precede rule 1 because the comparison meets "0" to "7" where rule 1 has
    /// "_", and digits sort before the underscore.
    /// </summary>
    public string? content_rule_10_text;

    public string? content_rule_11_text;

    public string? content_rule_12_text;

    public string? content_rule_13_text;

    public string? content_rule_14_text;

    public string? content_rule_15_text;

    public string? content_rule_16_text;

    public string? content_rule_17_text;

    public string? content_rule_1_text;

    public string? content_rule_2_text;

    public string? content_rule_3_text;

    public string? content_rule_4_text;

    public string? content_rule_5_text;

    public string? content_rule_6_text;

    public string? content_rule_7_text;

    public string? content_rule_8_text;

    public string? content_rule_9_text;

    public string? continue_text;

    public string? cool_off_period_active_66870;

    public string? deal_button_text;

    public string? dealer_bet_limits_error;

    public string? dealer_insufficient_funds_error;

    public string? dealer_invalid_request_error;

    public string? dealer_invalid_seat_error;

    public string? dealer_invalid_stake_error;

    public string? dealer_option_not_offered_error;

    public string? dealer_out_of_turn_error;

    public string? dealer_pair_text;

    public string? dealer_side_bet_limit_error;

    public string? dealer_stands_text;

    public string? decline_button_text;

    public string? deposit_error_message;

    public string? deposit_limit_reached_66860;

    public string? deposit_popup_text;

    public string? dont_show_again_text;

    public string? double_and_deal_text;

    public string? double_and_spin_text;

    public string? double_button_text;

    public string? drag_to_bet_text;

    public string? even_money_popup_text;

    public string? even_money_popup_title;

    public string? expert_stake_text;

    public string? flush_text;

    public string? for_text;

    public string? free_spins_completed_amount_4002;

    public string? free_spins_remaining_text;

    public string? free_spins_text;

    public string? gamble_card_hint_text;

    public string? gamble_feature_text;

    public string? gamble_text;

    /// <summary>
    /// The name decides the position, not the number at its end: 2001 is followed here by 1001 and
    /// then 2002.
    /// </summary>
    public string? game_not_available_2001;

    public string? game_session_expired_1001;

    public string? game_under_maintenance_2002;

    public string? half_collect_text;

    public string? help_text;

    public string? hit_button_text;

    /// <summary>
    /// This group also runs from 1 to 17 but has no "_text" ending, so a key built on the
    /// content_rule pattern would miss. Without that ending, rule 1 is a prefix of rule 10 and
    /// comes before it.
    /// </summary>
    public string? htp_rule_1;

    public string? htp_rule_10;

    public string? htp_rule_11;

    public string? htp_rule_12;

    public string? htp_rule_13;

    public string? htp_rule_14;

    public string? htp_rule_15;

    public string? htp_rule_16;

    public string? htp_rule_17;

    public string? htp_rule_2;

    public string? htp_rule_3;

    public string? htp_rule_4;

    public string? htp_rule_5;

    public string? htp_rule_6;

    public string? htp_rule_7;

    public string? htp_rule_8;

    public string? htp_rule_9;

    /// <summary>
    /// Sorted by "for" before "to", which puts 40382 ahead of 40381. Pair each number with its own
    /// wording when mapping a number to a key.
    /// </summary>
    public string? insufficient_balance_for_bet_40382;

    public string? insufficient_balance_to_play_game_40381;

    public string? insurance_pays_text;

    public string? insurance_popup_text;

    public string? insurance_popup_title;

    public string? internal_server_error_3003;

    public string? invalid_bet_request_2004;

    public string? jackpot_text;

    public string? ladder_gamble_hint_text;

    public string? ladder_gamble_text;

    public string? last_win_text;

    /// <summary>
    /// The numbers have a gap: 42, 43, 44, 47 and 48 are listed, 45 and 46 are not. A loop from 42
    /// to 48 would ask for two keys that are absent from this list.
    /// </summary>
    public string? left_bet_buttons_42;

    public string? left_bet_buttons_43;

    public string? left_bet_buttons_44;

    public string? left_bet_buttons_47;

    public string? left_bet_buttons_48;

    public string? lines_text;

    public string? loading_text;

    public string? location_not_verified_65383;

    public string? loss_limit_remaining_amount_66841;

    public string? loss_limit_text;

    public string? low_stake_text;

    public string? main_bet_text;

    public string? max_bet_text;

    public string? menu_text;

    public string? minandmax_betlimit_content;

    /// <summary>
    /// Spelled without the "u" that neighbours_count_text has; each spelling is the key as it must
    /// be asked for.
    /// </summary>
    public string? neighbors_text;

    public string? neighbours_count_text;

    public string? new_stake_text;

    public string? number_of_spins_text;

    public string? ok_text;

    public string? orphelins_text;

    public string? out_of_funds_title;

    public string? pair_pays_text;

    public string? paytable_text;

    public string? perfect_pair_text;

    public string? place_lower_bet_text;

    public string? place_your_bets_text;

    public string? popup_bust;

    public string? popup_button_deposit;

    public string? popup_want_to_hit;

    public string? popup_you_win;

    /// <summary>
    /// The lookup has no prefix matching, so a sheet lacking pro_features_description_no_turbo does
    /// not fall back to this shorter key.
    /// </summary>
    public string? pro_features_description;

    public string? pro_features_description_no_turbo;

    public string? pro_features_title;

    public string? push_left_text;

    public string? quick_spin_text;

    /// <summary>
    /// Daily, monthly and weekly sort by name, so the numbers of the four "reached" keys read
    /// 66837, 66840, 66839, 66838. Both the period and the number must match.
    /// </summary>
    public string? reached_daily_loss_limit_66837;

    public string? reached_daily_wager_limit_66840;

    public string? reached_monthly_loss_limit_66839;

    public string? reached_weekly_loss_limit_66838;

    public string? reality_check_66880;

    public string? rebet_and_deal_text;

    public string? rebet_and_spin_text;

    public string? rebet_button_text;

    public string? rebet_panel_information_bg;

    public string? red_black_pair_text;

    public string? red_text;

    public string? request_timed_out_3002;

    /// <summary>
    /// The double "n" is part of the key; "resultpanel_1st2_1" would be a different one.
    /// </summary>
    public string? resultpannel_1st2_1;

    public string? resultpannel_2st2_1;

    public string? resultpannel_3st2_1;

    public string? rules_text;

    public string? sbj_popup_panel;

    public string? sbj_popup_panel_ok_button;

    public string? server_connection_lost_3001;

    public string? session_logged_in_elsewhere_1002;

    public string? session_time_limit_reached_66850;

    public string? settings_text;

    public string? side_bet_text;

    /// <summary>
    /// Written "sidebet" here and in sidebet_rule_popup, but "side_bet" in side_bet_text.
    /// </summary>
    public string? sidebet_popup;

    public string? sidebet_rule_popup;

    /// <summary>
    /// This group ends at 12. A loop bound of 17 taken from the content_rule or htp_rule group
    /// would ask for five keys that are not listed.
    /// </summary>
    public string? slot_rule_10_text;

    public string? slot_rule_11_text;

    public string? slot_rule_12_text;

    public string? slot_rule_1_text;

    public string? slot_rule_2_text;

    public string? slot_rule_3_text;

    public string? slot_rule_4_text;

    public string? slot_rule_5_text;

    public string? slot_rule_6_text;

    public string? slot_rule_7_text;

    public string? slot_rule_8_text;

    public string? slot_rule_9_text;

    /// <summary>
    /// Has no underscores, unlike its neighbours, so it cannot be formed by their pattern.
    /// </summary>
    public string? somethingWentWrong;

    public string? sound_effects_text;

    public string? sound_text;

    public string? spin_button_text;

    public string? spin_text;

    public string? split_button_text;

    public string? stand_button_text;

    public string? start_auto_spin_text;

    public string? stop_on_feature_text;

    public string? stop_text;

    public string? straight_flush_text;

    public string? straight_text;

    public string? suited_three_of_a_kind_text;

    public string? super_big_win_text;

    public string? surrender_button_text;

    public string? surrendered_text;

    public string? table_coverage_text;

    /// <summary>
    /// A sheet may hold a bare number instead of a string: TextForm turns 500 into "500" with the
    /// invariant culture. A JSON null becomes "" and still counts as present, so UpdateText then
    /// returns "" and not the caller's fallback.
    /// </summary>
    public string? table_info_max_side_text;

    public string? table_info_max_text;

    public string? table_info_min_text;

    public string? table_theme_text;

    public string? theme_black_text;

    public string? theme_green_text;

    public string? theme_red_text;

    public string? three_of_a_kind_text;

    public string? tiers_text;

    public string? total_bet_text;

    public string? total_win_text;

    public string? turbo_mode_text;

    public string? twenty_one_plus_three_text;

    public string? undo_button_text;

    public string? unfinished_game_in_progress_2003;

    public string? unfinished_popup;

    public string? vip_stake_text;

    public string? voisins_text;

    public string? volume_text;

    public string? vpn_proxy_detected_65385;

    public string? wheel_text;

    public string? win_limit_text;

    public string? win_text;

    /// <summary>
    /// Distinct from you_have_reached_maximum_allowed_bet_text, which follows because "_" sorts
    /// before the "i" of "maximum".
    /// </summary>
    public string? you_have_reached_max_bet_text;

    public string? you_have_reached_maximum_allowed_bet_text;

    public string? you_have_won_text;

    public string? you_won_amount_1714;
}
