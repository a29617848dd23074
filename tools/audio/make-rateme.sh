#!/usr/bin/env bash
# Writes the rate-me dialogue's text asset content/RateMeModuleRes/RateMeText.txt (one line per language: the
# language's name, a tab, the line) and speaks each line in Mum's voice into content/RateMeModuleRes/rateme_<Language>.ogg,
# the same way tools/audio/make-voices.sh speaks the voice tables. The same lines always give the same files.
# Needs: apt-get install festival festvox-us-slt-hts festvox-ru espeak-ng sox vorbis-tools
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/RateMeModuleRes
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

declare -A line=(
    [English]="Do you like playing in Wobbo Town? Tap a star and tell us!"
    [Russian]="Тебе нравится играть в Городе Воббо? Нажми на звёздочку!"
)

printf 'English\t%s\nRussian\t%s\n' "${line[English]}" "${line[Russian]}" > "$out/RateMeText.txt"

for language in English Russian; do
    if [[ "$language" == English ]]; then
        festival_voice=voice_cmu_us_slt_arctic_hts espeak_voice=en-us+f3 shape="pitch 60 tempo 0.96 bass +2"
        printf '%s\n' "${line[$language]}" > "$work/text"
    else
        festival_voice=voice_msu_ru_nsh_clunits espeak_voice=ru+m3 shape="pitch 620 tempo 0.96 bass +1"
        # The Russian voice's letter rules know neither quotes nor the letter yo.
        printf '%s\n' "${line[$language]}" | sed 's/[«»"]//g; s/ё/е/g; s/Ё/Е/g' > "$work/text"
    fi
    if ! text2wave -eval "($festival_voice)" -o "$work/raw.wav" "$work/text" > "$work/log" 2>&1 || [[ ! -s "$work/raw.wav" ]]; then
        echo "make-rateme: Festival could not say the $language line, espeak-ng speaks it" >&2
        espeak-ng -v "$espeak_voice" -s 150 -w "$work/raw.wav" "${line[$language]}"
    fi
    # shellcheck disable=SC2086
    sox -D "$work/raw.wav" -r 22050 -c 1 -b 16 "$work/trimmed.wav" $shape \
        silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse norm -2
    sox -D "$work/trimmed.wav" "$work/shaped.wav" fade q 0.01 -0 0.06 pad 0.05 0.1
    serial=$(printf '%s' "rateme/$language" | cksum | cut -d' ' -f1)
    oggenc --quiet --quality 1 --serial "$serial" --discard-comments -o "$out/rateme_$language.ogg" "$work/shaped.wav"
done
